using System.Numerics;
using Inkbrawl.Desktop.Input;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// The resizable Raylib window: where the player left it when that place is still on a screen, else sized to fit the
/// screen in the design surface's shape.
/// </summary>
public sealed class GameWindow : IDisposable
{
    const int PreferredHeight = 960;
    const float ScreenShare = 0.88f;

    GameWindow()
    {
    }

    public Letterbox Letterbox { get; private set; }

    /// <summary>The window's place as it stands, its last windowed place while it covers the screen.</summary>
    public WindowPlacement Placement { get; private set; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Focused => Raylib.IsWindowFocused();

    public bool Minimised => Raylib.IsWindowMinimized();

    /// <summary>Opens the window, without multisampling: shapes bring their own soft edges, at a fraction of its cost.</summary>
    public static GameWindow Open(string title, Action<string> warn, WindowPlacement? saved = null)
    {
        // the X connection is held until the window has its own, so the server cannot reset in between
        using (DisplayHold.Connect(Environment.GetEnvironmentVariable("DISPLAY")))
            OpenWindow(title);
        // Back (Escape) belongs to the game, not to Raylib's built-in close key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Place(saved, warn);
        // Below three eighths of the design size (270x480) the texts stop being readable.
        Raylib.SetWindowMinSize((int)Letterbox.DefaultDesignWidth * 3 / 8, (int)Letterbox.DefaultDesignHeight * 3 / 8);
        SetIcon();
        // Whether it took is logged with the first frame's input.
        ButtonEventHook.TryInstall();
        var window = new GameWindow();
        window.UpdateLetterbox();
        return window;
    }

    static void OpenWindow(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var size = InitialSize(PreferredHeight);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(size.Width, size.Height, title);
        if (!Raylib.IsWindowReady())
            throw new DisplayUnavailableException("the display refused to open a window");
    }

    static void Place(WindowPlacement? saved, Action<string> warn)
    {
        if (saved is { } placement && placement.FitsOn(Screens()))
        {
            Raylib.SetWindowSize(placement.Width, placement.Height);
            Raylib.SetWindowPosition(placement.X, placement.Y);
        }
        else
        {
            if (saved is not null)
                warn("the window's last place is not on any screen now; it opens centred on this one");
            FitToMonitor();
        }
        if (saved is { FullScreen: true })
            ToggleFullScreen();
    }

    static List<ScreenArea> Screens()
    {
        var screens = new List<ScreenArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var position = Raylib.GetMonitorPosition(i);
            screens.Add(new ScreenArea((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }

    /// <summary>Switches between the window and the whole screen, as F11 does in desktop games.</summary>
    public static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public void UpdateLetterbox()
    {
        Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // While it covers the screen or sits in the task bar, the windowed place to come back to stays as it was.
        if (fullScreen || Raylib.IsWindowMinimized())
            Placement = Placement with { FullScreen = fullScreen };
        else
        {
            var position = Raylib.GetWindowPosition();
            Placement = new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        }
    }

    /// <summary>The 2D camera that draws design coordinates straight into the letterboxed window area.</summary>
    public Camera2D Camera => new(new Vector2(Letterbox.OffsetX, Letterbox.OffsetY), Vector2.Zero, 0, Letterbox.Scale);

    public void Dispose()
    {
        Raylib.CloseWindow();
        ButtonEventHook.WindowClosed();
    }

    /// <summary>Four ink drops, one per colour button, so the game is easy to find among the open windows.</summary>
    static void SetIcon()
    {
        var icon = Raylib.GenImageColor(64, 64, Raylib_cs.Color.Blank);
        Raylib.ImageDrawCircle(ref icon, 20, 20, 15, new Raylib_cs.Color(232, 74, 95, 255));
        Raylib.ImageDrawCircle(ref icon, 44, 20, 15, new Raylib_cs.Color(63, 127, 232, 255));
        Raylib.ImageDrawCircle(ref icon, 20, 44, 15, new Raylib_cs.Color(76, 175, 80, 255));
        Raylib.ImageDrawCircle(ref icon, 44, 44, 15, new Raylib_cs.Color(242, 201, 76, 255));
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    static (int Width, int Height) InitialSize(int height) => ((int)MathF.Round(height * Letterbox.DefaultDesignWidth / Letterbox.DefaultDesignHeight), height);

    static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        if (monitorHeight <= 0 || monitorWidth <= 0)
            return;
        var height = Math.Min(PreferredHeight, (int)(monitorHeight * ScreenShare));
        var size = InitialSize(height);
        if (size.Width > monitorWidth)
            size = InitialSize((int)(monitorWidth * Letterbox.DefaultDesignHeight / Letterbox.DefaultDesignWidth));
        if (size != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            Raylib.SetWindowSize(size.Width, size.Height);
            var position = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)position.X + (monitorWidth - size.Width) / 2, (int)position.Y + (monitorHeight - size.Height) / 2);
        }
    }
}
