/*
 * Pins down how command-line arguments become a DesktopOptions. The static Parse gives back the
 * options, or null when it refuses the arguments, with the reason in its out parameter. Accepted
 * input is checked property by property, refused input by the null result and the start of the
 * reason. Each test parses its own array and no state is shared, so the tests can run in whatever
 * order.
 */
namespace Inkbrawl.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void No_arguments_means_play_until_closed()
    {
        // The error is discarded here, so a refusal would show up as a null reference on the first
        // property read.
        var options = DesktopOptions.Parse([], out _)!;

        // An option that was not given stays null, which keeps "not asked for" distinct from a
        // given value.
        Assert.Null(options.DataDirectory);
        Assert.Null(options.Server);
        Assert.Null(options.FrameLimit);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Here each value is the argument after its option. The language is given as "IT" and
        // comes back as "it", so its case is normalised, while paths and the level name keep
        // theirs.
        var options = DesktopOptions.Parse(
            ["--data-dir", "/tmp/d", "--language", "IT", "--server", "http://127.0.0.1:5000/", "--play-level", "Bosses:3", "--screenshot", "/tmp/s.png", "--frames", "7"],
            out var error);

        Assert.NotNull(options);
        // Success leaves an empty error, not null.
        Assert.Equal("", error);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal("it", options.Language);
        Assert.Equal(new Uri("http://127.0.0.1:5000/"), options.Server);
        Assert.Equal("Bosses:3", options.PlayLevel);
        Assert.Equal("/tmp/s.png", options.ScreenshotFile);
        Assert.Equal(7, options.FrameLimit);
    }

    /// <summary>
    /// The first row shows that "--name=value" works like two separate arguments. A screenshot
    /// without --frames still gets a limit, DefaultScreenshotFrames, and its extension may be in
    /// either case. A repeated option takes its last value: 5 then 9 gives 9.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames=3", "--language=en" }, 3, null)]
    [InlineData(new[] { "--screenshot", "a.PNG" }, DesktopOptions.DefaultScreenshotFrames, "a.PNG")]
    [InlineData(new[] { "--frames", "1" }, 1, null)]
    [InlineData(new[] { "--frames", "5", "--frames", "9" }, 9, null)]
    public void Frame_limit_follows_frames_and_screenshot(string[] args, int frames, string? screenshot)
    {
        var options = DesktopOptions.Parse(args, out _)!;

        Assert.Equal(frames, options.FrameLimit);
        Assert.Equal(screenshot, options.ScreenshotFile);
    }

    /// <summary>
    /// The edges are covered as well as plain nonsense: level indexes count from 1, so "Bosses:0"
    /// is refused like "Bosses:-1", and 99999999999 does not fit an int, so it gets the same reason
    /// as "ten". Options that exclude each other are refused whether --tour comes first or second.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, "unknown option '--fullscreen'")]
    [InlineData(new[] { "game.ini" }, "unknown option 'game.ini'")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--language", "fr" }, "--language must be en or it")]
    [InlineData(new[] { "--server", "127.0.0.1:5000" }, "--server needs an http or https URL")]
    [InlineData(new[] { "--server", "file:///etc/passwd" }, "--server needs an http or https URL")]
    [InlineData(new[] { "--play-level", "Bosses" }, "--play-level must look like WORLD:INDEX")]
    [InlineData(new[] { "--play-level", ":2" }, "--play-level must look like WORLD:INDEX")]
    [InlineData(new[] { "--play-level", "Bosses:-1" }, "--play-level must look like WORLD:INDEX")]
    [InlineData(new[] { "--play-level", "Bosses:0" }, "--play-level must look like WORLD:INDEX")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be a whole number above 0")]
    [InlineData(new[] { "--frames", "ten" }, "--frames must be a whole number above 0")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames must be a whole number above 0")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot needs a file name ending in .png")]
    [InlineData(new[] { "--help=yes" }, "--help takes no value")]
    [InlineData(new[] { "--tour", "/tmp/t", "--frames", "5" }, "--tour plays by itself")]
    [InlineData(new[] { "--screenshot", "a.png", "--tour", "/tmp/t" }, "--tour plays by itself")]
    [InlineData(new[] { "--tour", "/tmp/t", "--play-level", "Bosses:1" }, "--tour plays by itself")]
    [InlineData(new[] { "--record-audio", "mix.mp3" }, "--record-audio needs a file name ending in .wav")]
    [InlineData(new[] { "--sound-check", "check" }, "--sound-check needs a file name ending in .wav")]
    [InlineData(new[] { "--sound-check", "a.wav", "--frames", "5" }, "--sound-check plays and records by itself")]
    [InlineData(new[] { "--sound-check", "a.wav", "--record-audio", "b.wav" }, "--sound-check plays and records by itself")]
    public void Bad_arguments_are_refused_with_a_reason(string[] args, string reason)
    {
        var options = DesktopOptions.Parse(args, out var error);

        Assert.Null(options);
        // Only the start is compared, so the message may go on after the reason.
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void A_tour_runs_without_a_frame_limit()
    {
        var options = DesktopOptions.Parse(["--tour", "shots", "--data-dir", "d"], out _)!;

        Assert.Equal("shots", options.TourDirectory);
        // Unlike a screenshot, a tour brings no default limit with it.
        Assert.Null(options.FrameLimit);
    }

    /// <summary>
    /// Either option alone is enough to set RecordingFile: the sound check names its own recording,
    /// and "check.WAV" passes because the extension's case is ignored.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--record-audio", "mix.wav", "--frames", "30" }, "mix.wav")]
    [InlineData(new[] { "--sound-check", "check.WAV" }, "check.WAV")]
    public void The_mix_is_recorded_when_asked_for(string[] args, string file)
    {
        Assert.Equal(file, DesktopOptions.Parse(args, out _)!.RecordingFile);
    }

    [Fact]
    public void Help_is_not_an_error()
    {
        // Help comes back as options with a flag set, not as null, even when another option
        // precedes it.
        Assert.True(DesktopOptions.Parse(["--language", "en", "--help"], out _)!.ShowHelp);
    }
}
