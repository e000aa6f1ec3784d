/*
 * Runs the URL dispatcher against a local media server to check downloads, decoding, caching,
 * cancelling and failures. A call goes out with an address, two callbacks and a context; ticking
 * the engine moves it on until a callback has run, and the Calls helper records which one and on
 * what thread. Two kinds of time are kept apart: a manual wall clock ages the cache, and engine
 * ticks drive the downloads and the cleaning. The constructor sets up the engine and dispatcher
 * before the server is started, and disposal unbinds the engine before the server stops.
 */
using Inkbrawl.Engine;
using Inkbrawl.Framework;
using Inkbrawl.Framework.Url;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.Framework;

public sealed class URLDispatcherTests : IAsyncLifetime
{
    private readonly ManualClock clock = new();
    private readonly GameEngine engine;
    private LoopbackMediaServer server = null!;

    public URLDispatcherTests()
    {
        engine = new GameEngine(Platform.Headless(wallClock: clock)) { RethrowExceptions = true };
        // Short enough to test the stalled download quickly; the "within 1 s" in the expected
        // error comes from here.
        engine.Web.Timeout = TimeSpan.FromSeconds(1);
        // Half of 64 KiB is 32,768 bytes, the limit named in the expected errors, so both
        // oversized answers go over it.
        engine.Web.MaxBodyBytes = LoopbackMediaServer.OversizedBytes / 2;
        ActiveEngine.Bind(engine);
        URLDispatcher.InitializeMain();
    }

    private static URLDispatcher Dispatcher => URLDispatcher.Instance!;

    public async Task InitializeAsync() => server = await LoopbackMediaServer.StartAsync();

    public async Task DisposeAsync()
    {
        ActiveEngine.Bind(null);
        await server.DisposeAsync();
    }

    [Fact]
    public void A_picture_is_downloaded_decoded_and_within_the_hour_answered_from_the_cache_with_no_request()
    {
        var calls = new Calls<Texture>();
        Dispatcher.TextureCall(server.Url("picture.png"), calls.Success, calls.Fail, "teaser");
        Assert.Equal(1, Dispatcher.pendingCallCount);
        engine.TickUntil(() => calls.Done, "the download completed");

        Texture picture = Assert.Single(calls.Results)!;
        Assert.Equal((4, 6), (picture.Width, picture.Height));
        // The server's picture has red x * 60, green y * 40 and alpha 255 - x * y, so (3, 5) gives
        // 180, 200 and 240.
        Assert.Equal(new Color32(180, 200, 200, 240), picture[3, 5]);
        Assert.Equal(new Color32(60, 80, 200, 253), picture[1, 2]);
        Assert.True(Environment.CurrentManagedThreadId == calls.Thread, "callbacks run on the main thread");

        // 59 minutes is under the limit, and twenty seconds of ticks leave time for the ten-second
        // cleaning, which must keep the entry.
        clock.Advance(TimeSpan.FromMinutes(59));
        engine.Tick(20);
        var again = new Calls<Texture>();
        Dispatcher.TextureCall(server.Url("picture.png"), again.Success, again.Fail, "teaser");

        // No tick lies between the call and this line, so the cache answers within the call
        // itself, with the same texture object.
        Assert.Same(picture, Assert.Single(again.Results));
        Assert.Equal(0, Dispatcher.pendingCallCount);
        Assert.Equal(1, server.Hits("picture.png"));
    }

    [Fact]
    public void A_sound_is_downloaded_decoded_and_cached()
    {
        var calls = new Calls<AudioClip>();
        Dispatcher.AudioClipCall(server.Url("sound.wav"), AudioType.Wav, calls.Success, calls.Fail, "sfx");
        engine.TickUntil(() => calls.Done, "the download completed");

        AudioClip clip = Assert.Single(calls.Results)!;
        Assert.Equal((8000, 1, 4), (clip.SampleRate, clip.Channels, clip.Frames));
        // 16-bit samples are divided by 32,768: 16,384 becomes 0.5 and the highest value, 32,767,
        // stays just under 1.
        Assert.Equal([0f, 0.5f, -0.5f, 32767 / 32768f], clip.Samples);

        var again = new Calls<AudioClip>();
        // The type differs from the first call and the clip is still found, so the type plays no
        // part in the cache lookup.
        Dispatcher.AudioClipCall(server.Url("sound.wav"), AudioType.Unknown, again.Success, again.Fail, "sfx");
        Assert.Same(clip, Assert.Single(again.Results));
        Assert.Equal(1, server.Hits("sound.wav"));
    }

    [Fact]
    public void An_entry_older_than_an_hour_is_cleared_within_ten_seconds_and_the_next_request_downloads_again()
    {
        var calls = new Calls<Texture>();
        Dispatcher.TextureCall(server.Url("picture.png"), calls.Success, calls.Fail, "teaser");
        engine.TickUntil(() => calls.Done, "the download completed");

        // The clock is moved by exactly an hour, and after nine seconds of ticks the entry is
        // still held.
        clock.Advance(TimeSpan.FromSeconds(3600));
        engine.Tick(9);
        Assert.Equal(1, Dispatcher.textureCache.cachedElementCount);
        // One second more takes the entry past the hour, and the ticks now total 10.01 seconds,
        // enough for a cleaning to fall due.
        clock.Advance(TimeSpan.FromSeconds(1));
        engine.Tick(1.01);
        Assert.Equal(0, Dispatcher.textureCache.cachedElementCount);

        var again = new Calls<Texture>();
        Dispatcher.TextureCall(server.Url("picture.png"), again.Success, again.Fail, "teaser");
        // A pending call shows that the cache had no answer and a new download began.
        Assert.Equal(1, Dispatcher.pendingCallCount);
        engine.TickUntil(() => again.Done, "the download completed");
        Assert.Equal(2, server.Hits("picture.png"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Cancelling_by_context_silences_the_first_pending_call_or_all_of_them(bool cancelAll, int answered)
    {
        var first = new Calls<Texture>();
        var second = new Calls<Texture>();
        var other = new Calls<Texture>();
        Dispatcher.TextureCall(server.Url("picture.png"), first.Success, first.Fail, "card");
        Dispatcher.TextureCall(server.Url("picture.png"), second.Success, second.Fail, "card");
        // The context "cards" begins with "card" but must survive, which shows that contexts are
        // matched whole.
        Dispatcher.TextureCall(server.Url("picture.png"), other.Success, other.Fail, "cards");

        Dispatcher.CancelCall("card", cancelAll);
        // Cancelled calls run no callback, so the test waits for the pending count and not for
        // Done.
        engine.TickUntil(() => Dispatcher.pendingCallCount == 0, "the download completed");

        Assert.Empty(first.Results);
        Assert.Empty(first.Errors);
        Assert.Equal(answered, second.Results.Count);
        Assert.Single(other.Results);
        // A cancelled call caches nothing, while the same address answered under "card" and
        // "cards" makes two entries: 1 + 1 = 2, or 1 + 0 = 1 when both "card" calls are cancelled.
        Assert.Equal(1 + answered, Dispatcher.textureCache.cachedElementCount);
    }

    /// <summary>
    /// The two oversized rows differ in how the limit is met: one answer announces its length, the
    /// other shows it only as the bytes are counted.
    /// </summary>
    [Theory]
    [InlineData("missing.png", "HTTP 404")]
    [InlineData("garbage.png", "not a picture the engine can decode (it is not a PNG picture)")]
    [InlineData("oversized.png", "is larger than the 32768 bytes allowed")]
    [InlineData("oversized-unannounced.png", "the body is larger than the 32768 bytes allowed")]
    [InlineData("loop.png", "redirects in a loop")]
    [InlineData("stalled.png", "no complete answer within 1 s")]
    public void A_bad_picture_download_ends_in_the_failure_callback_with_the_reason_and_caches_nothing(string path, string reason)
    {
        var calls = new Calls<Texture>();
        Dispatcher.TextureCall(server.Url(path), calls.Success, calls.Fail, "teaser");
        engine.TickUntil(() => calls.Done, "the download completed");

        string error = Assert.Single(calls.Errors);
        // The message opens with the address asked for, which tells a reader which download
        // failed.
        Assert.StartsWith(server.Url(path), error);
        Assert.Contains(reason, error);
        Assert.Empty(calls.Results);
        Assert.Equal(0, Dispatcher.textureCache.cachedElementCount);
        Assert.Equal(0, Dispatcher.pendingCallCount);
    }

    [Fact]
    public void A_response_that_is_no_sound_fails_and_caches_nothing()
    {
        var calls = new Calls<AudioClip>();
        Dispatcher.AudioClipCall(server.Url("garbage.wav"), AudioType.Wav, calls.Success, calls.Fail, "sfx");
        engine.TickUntil(() => calls.Done, "the download completed");

        Assert.Contains("not a sound the engine can decode", Assert.Single(calls.Errors));
        Assert.Equal(0, Dispatcher.audioClipCache.cachedElementCount);
    }

    [Fact]
    public void Calls_with_no_address_or_no_callbacks_are_ignored()
    {
        var calls = new Calls<Texture>();
        Dispatcher.TextureCall("", calls.Success, calls.Fail, "teaser");
        Dispatcher.TextureCall(null, calls.Success, calls.Fail, "teaser");
        Dispatcher.TextureCall(server.Url("picture.png"), null, null, "teaser");

        Assert.Equal(0, Dispatcher.pendingCallCount);
        // Gives a request that was wrongly queued the chance to go out before the hits are
        // counted.
        engine.Tick(0.1);
        Assert.Equal(0, server.Hits("picture.png"));
    }

    /// <summary>
    /// Collects the outcome of a call. Lists are used instead of single values so that a callback
    /// run twice fails the Single checks.
    /// </summary>
    private sealed class Calls<T>
        where T : class
    {
        public List<T?> Results { get; } = [];
        public List<string> Errors { get; } = [];
        public int Thread { get; private set; }
        /// <summary>
        /// True after either callback, so a wait also ends when the download fails, and the
        /// assertions can then report it.
        /// </summary>
        public bool Done => Results.Count + Errors.Count > 0;

        public void Success(T? value)
        {
            Thread = Environment.CurrentManagedThreadId;
            Results.Add(value);
        }

        public void Fail(string error)
        {
            Thread = Environment.CurrentManagedThreadId;
            Errors.Add(error);
        }
    }
}
