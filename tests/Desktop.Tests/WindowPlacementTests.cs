using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Tests;

/// <summary>The window's place kept with the preferences, and when it is still good enough to open there.</summary>
public class WindowPlacementTests
{
    static readonly ScreenArea[] TwoScreens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    public static TheoryData<WindowPlacement, bool> Places => new()
    {
        { new(100, 60, 450, 800, false), true },
        // On the second screen, right of the first.
        { new(2000, 100, 450, 800, false), true },
        // Hanging off the right edge, but with enough of the top edge to grab.
        { new(1800, 40, 450, 800, false), true },
        // Its top edge above every screen: nothing to grab it by.
        { new(100, -60, 450, 800, false), false },
        // The second screen was where it stood, and it is narrower than the first one's height allows.
        { new(3300, 100, 450, 800, false), false },
        // Taller than any screen it could stand on.
        { new(2000, 0, 600, 1070, false), false },
        { new(5000, 3000, 450, 800, true), false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_fits_when_the_window_is_no_larger_than_its_screen_and_its_top_edge_can_be_grabbed(WindowPlacement place, bool fits) =>
        Assert.Equal(fits, place.FitsOn(TwoScreens));

    [Fact]
    public void The_place_survives_the_preference_file_and_a_missing_or_empty_size_means_none()
    {
        using var folder = new TempFolder();
        var file = folder.File("preferences.json");
        var log = new MemoryLogSink();
        var store = new FilePreferenceStore(file, log);
        Assert.Null(WindowPlacement.Read(store));
        new WindowPlacement(-300, 20, 480, 853, true).Write(store);
        store.Save();
        Assert.Equal(new WindowPlacement(-300, 20, 480, 853, true), WindowPlacement.Read(new FilePreferenceStore(file, log)));

        store.SetInt("WindowWidth", 0);
        Assert.Null(WindowPlacement.Read(store));
    }
}
