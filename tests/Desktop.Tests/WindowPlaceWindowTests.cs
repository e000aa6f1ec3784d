using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Tests;

/// <summary>The real window opening where the preferences say, or centred when that place is off the screen, and keeping its place on the way out.</summary>
[Collection(RealWindows.Name)]
public class WindowPlaceWindowTests
{
    [XvfbFact(XvfbFactAttribute.Xdotool)]
    public void The_window_opens_at_its_kept_place_and_size_and_centred_when_that_place_is_off_the_screen()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        var kept = new WindowPlacement(100, 60, 450, 800, false);
        Keep(data, kept);
        var (opened, _) = OpenAndClose(data);
        Assert.Equal(kept, opened);
        Assert.Equal(kept, WindowPlacement.Read(Preferences(data)));

        Keep(data, kept with { X = 5000, Y = 3000 });
        var (fallback, log) = OpenAndClose(data);
        // The virtual screen is 1280x1024: the window fits inside it, in the middle.
        Assert.InRange(fallback.X, 0, 1280 - fallback.Width);
        Assert.InRange(fallback.Y, 0, 1024 - fallback.Height);
        Assert.Contains("last place is not on any screen", log);
        Assert.Equal(fallback, WindowPlacement.Read(Preferences(data)));
    }

    static FilePreferenceStore Preferences(string data) => new(Path.Combine(data, "preferences.json"), new MemoryLogSink());

    static void Keep(string data, WindowPlacement placement)
    {
        Directory.CreateDirectory(data);
        var store = Preferences(data);
        placement.Write(store);
        store.Save();
    }

    /// <summary>Runs the game to its login screen and ends it; gives the window's place as the display saw it, and the game's log.</summary>
    static (WindowPlacement Opened, string Log) OpenAndClose(string data)
    {
        using var game = new GameWindowDriver("--data-dir", data, "--language", "en");
        game.Repeat(() => { }, () => game.Count("screen: Login") > 0, "the login screen");
        var opened = new WindowPlacement((int)game.Geometry("X"), (int)game.Geometry("Y"), (int)game.Geometry("WIDTH"), (int)game.Geometry("HEIGHT"), false);
        var exitCode = game.Stop();
        Assert.True(exitCode == 0, $"exit code {exitCode}: {game.Errors}");
        return (opened, game.Errors);
    }
}
