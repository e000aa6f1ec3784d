/*
 * Tests how a teaser swaps its drawn figure for a picture downloaded from the server, and keeps
 * the figure when there is no usable picture. Each test gets its own folder, server and engine
 * through InitializeAsync and DisposeAsync. Downloads finish while the engine ticks, so tests that
 * expect an answer tick until its effect shows.
 */
using Inkbrawl.Backend.Media;
using Inkbrawl.Engine;
using Inkbrawl.Framework;
using Inkbrawl.Framework.Url;
using Inkbrawl.Game.Tests.Framework;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Server;

namespace Inkbrawl.Game.Tests.Backend;

/// <summary>A picture named by the server's records, fetched from the real server's media folder, with the drawn figure as fallback.</summary>
public sealed class MediaPictureTests : IAsyncLifetime
{
    private readonly TempDirectory folder = new();
    private readonly GameEngine engine = new(Platform.Headless()) { RethrowExceptions = true };
    private GameServer server = null!;
    private SceneObject teaser = null!;
    private SceneObject figure = null!;

    public async Task InitializeAsync()
    {
        // Parent steps back from heroes to Media, which is the served root, so
        // "heroes/solenne.png" resolves below it.
        string media = Directory.CreateDirectory(folder.File("Media/heroes")).Parent!.FullName;
        await File.WriteAllBytesAsync(Path.Combine(media, "heroes", "solenne.png"), LoopbackMediaServer.Picture);
        server = await GameServer.StartAsync(new GameServerOptions { Database = folder.File("server.db"), MediaDirectory = media, Quiet = true });
        // The binding is global to the process, so DisposeAsync has to take it back before another
        // test binds its own engine.
        ActiveEngine.Bind(engine);
        teaser = engine.CreateObject("Teaser");
        // The component is added beforehand so that ShowIn uses this address and asks the test's
        // server.
        teaser.AddComponent<MediaPicture>().serverAddress = server.BaseAddress;
        figure = teaser.CreateChild("Figure");
    }

    public async Task DisposeAsync()
    {
        ActiveEngine.Bind(null);
        await server.DisposeAsync();
        // Pooled SQLite connections keep the database file open, which can stop the folder from
        // being deleted, so they are cleared first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    [Fact]
    public void A_named_picture_replaces_the_drawn_figure_once_it_has_arrived()
    {
        MediaPicture picture = MediaPicture.ShowIn(teaser, figure, "heroes/solenne.png");
        // The figure stays visible during the download, so the teaser is not empty meanwhile.
        Assert.True(figure.ActiveSelf);

        engine.TickUntil(() => picture.image!.Sprite is not null, "the picture arrived");

        Assert.False(figure.ActiveSelf);
        Assert.True(picture.image!.SceneObject.ActiveSelf);
        Assert.Equal((4f, 6f), (picture.image.Sprite!.Bounds.Width, picture.image.Sprite.Bounds.Height));

        // Shown again, as the teaser is each time it opens: the same image, answered from the cache.
        Assert.Same(picture, MediaPicture.ShowIn(teaser, figure, "heroes/solenne.png"));
        Assert.False(figure.ActiveSelf);
        // Showing the picture again must not add a second image object.
        Assert.Single(teaser.Children, child => child.Name == "MediaPicture");
    }

    /// <summary>
    /// Covers no name, an empty one, one that climbs out of the media folder and an absolute path.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("../server.db")]
    [InlineData("/etc/passwd")]
    public void Without_a_plain_picture_name_the_drawn_figure_stays_and_nothing_is_asked(string? name)
    {
        MediaPicture picture = MediaPicture.ShowIn(teaser, figure, name);

        Assert.True(figure.ActiveSelf);
        Assert.False(picture.image!.SceneObject.ActiveSelf);
        // Checked without a tick, so a request started by ShowIn would still be pending and
        // counted.
        Assert.Equal(0, URLDispatcher.pendingCallCountMain);
    }

    [Fact]
    public void A_picture_the_server_does_not_have_leaves_the_drawn_figure_and_a_warning()
    {
        MediaPicture picture = MediaPicture.ShowIn(teaser, figure, "heroes/missing.png");
        var log = (MemoryLogSink)engine.Platform.Log;

        // No sprite will arrive here, so the logged warning is the sign that the answer has been
        // handled.
        engine.TickUntil(() => log.Entries.Any(e => e.Level == LogLevel.Warning), "the picture arrived");

        Assert.True(figure.ActiveSelf);
        Assert.Null(picture.image!.Sprite);
        Assert.Contains("HTTP 404", log.Entries.Last().Message);
    }
}
