using System.Diagnostics;
using Raylib_cs;

namespace Inkbrawl.Desktop.Tests;

/// <summary>Runs the program a player runs, in a virtual display, and looks at what it drew.</summary>
[Collection(RealWindows.Name)]
public class WindowSmokeTests
{
    [XvfbFact]
    public void The_game_starts_draws_its_first_screen_and_stops_cleanly()
    {
        using var folder = new TempFolder();
        var screenshot = folder.File("first.png");
        var data = Path.Combine(folder.Path, "data");

        var (exitCode, errors) = RunDesktop("--screenshot", screenshot, "--frames", "90", "--data-dir", data, "--language", "it");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var image = Raylib.LoadImage(screenshot);
        try
        {
            Assert.True(image.Height > image.Width, $"the window is {image.Width}x{image.Height}, not portrait");
            // The design surface fills a portrait window: its middle is drawn, not left black.
            var lit = 0;
            for (var y = image.Height / 8; y < image.Height; y += image.Height / 8)
            {
                var pixel = Raylib.GetImageColor(image, image.Width / 2, y);
                if (pixel.R + pixel.G + pixel.B > 60)
                    lit++;
            }
            Assert.True(lit >= 4, $"only {lit} of 7 sampled points are drawn");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        Assert.True(File.Exists(Path.Combine(data, "server.db")), "the embedded server kept no database");
        Assert.False(File.Exists(Path.Combine(data, "server.db-wal")) && new FileInfo(Path.Combine(data, "server.db-wal")).Length > 0,
            "the embedded server was not stopped cleanly");
        var log = File.ReadAllText(Path.Combine(data, "inkbrawl.log"));
        Assert.DoesNotContain(" ERROR ", log);
    }

    internal static (int ExitCode, string Errors) RunDesktop(params string[] arguments) => RunDesktop(TimeSpan.FromMinutes(2), arguments);

    /// <summary>Runs the program under its own virtual display; xvfb-run -a can lose a race for a display number, so that alone is retried.</summary>

    internal static (int ExitCode, string Errors) RunDesktop(TimeSpan limit, params string[] arguments)
    {
        for (var attempt = 1; ; attempt++)
        {
            var result = RunOnce(limit, arguments);
            if (result.ExitCode == 0 || !result.Errors.Contains("Xvfb failed to start") || attempt == 3)
                return result;
        }
    }

    static (int ExitCode, string Errors) RunOnce(TimeSpan limit, string[] arguments)
    {
        // Only reached without xvfb-run on CI, which must never leave the window untested.
        if (XvfbFactAttribute.Missing() is { } missing)
            Assert.Fail(missing);
        var info = new ProcessStartInfo(XvfbFactAttribute.XvfbRun) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add("-a");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Inkbrawl.Desktop"));
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"the game did not exit within {limit.TotalMinutes} minutes");
        }
        return (process.ExitCode, errors.Result);
    }
}
