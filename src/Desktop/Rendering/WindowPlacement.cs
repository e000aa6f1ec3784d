using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>Where the window stood and how big it was, in screen pixels, and whether it covered the whole screen.</summary>
/// <remarks>Kept with the game's preferences under the "Window…" keys; the game itself never reads them.</remarks>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    const string XKey = "WindowX";
    const string YKey = "WindowY";
    const string WidthKey = "WindowWidth";
    const string HeightKey = "WindowHeight";
    const string FullScreenKey = "WindowFullScreen";

    // How much of the window's top strip must lie on a screen for the player to grab and move it.
    const int GripWidth = 120;
    const int GripHeight = 40;

    /// <summary>The placement kept last time, or null when none was kept or it is not a usable size.</summary>
    public static WindowPlacement? Read(IPreferenceStore preferences)
    {
        if (!preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey))
            return null;
        var placement = new WindowPlacement(preferences.GetInt(XKey), preferences.GetInt(YKey), preferences.GetInt(WidthKey),
            preferences.GetInt(HeightKey), preferences.GetInt(FullScreenKey) == 1);
        return placement.Width > 0 && placement.Height > 0 ? placement : null;
    }

    public void Write(IPreferenceStore preferences)
    {
        preferences.SetInt(XKey, X);
        preferences.SetInt(YKey, Y);
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
        preferences.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }

    /// <summary>
    /// Whether the window can open here on these screens: no larger than the screen it stands on, with enough of its
    /// top edge on that screen to be grabbed (a screen unplugged since, or a smaller one, fails this).
    /// </summary>
    public bool FitsOn(IReadOnlyList<ScreenArea> screens)
    {
        foreach (var screen in screens)
        {
            var gripLeft = Math.Max(X, screen.X);
            var gripRight = Math.Min(X + Width, screen.X + screen.Width);
            var gripTop = Math.Max(Y, screen.Y);
            var gripBottom = Math.Min(Y + GripHeight, screen.Y + screen.Height);
            if (gripRight - gripLeft >= Math.Min(GripWidth, Width) && gripBottom - gripTop >= GripHeight
                && Width <= screen.Width && Height <= screen.Height)
                return true;
        }
        return false;
    }
}
