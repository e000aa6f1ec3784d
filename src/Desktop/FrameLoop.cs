using Inkbrawl.Backend.Catalog;
using Inkbrawl.Desktop.Automation;
using Inkbrawl.Desktop.Diagnostics;
using Inkbrawl.Desktop.Hosting;
using Inkbrawl.Desktop.Input;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop;

/// <summary>One frame after another: input, tick, draw, present, until the player or the game ends it.</summary>
/// <remarks>With a script the game plays by itself, stepping by the target frame time (unless it asks for real time), so a frame count always shows the same moment.</remarks>
public sealed class FrameLoop(GameWindow window, GameEngine engine, DrawListRenderer renderer, Platform.DesktopShell shell, TerminationSignals signals, IFrameScript? script, StatsFile? statsFile = null)
{
    // Longer frames (a dragged window, a debugger stop) would make the game jump ahead.
    const double LongestStep = 0.25;

    static readonly TimeSpan StatsInterval = TimeSpan.FromSeconds(2);

    readonly DrawList drawList = new();
    readonly FrameStatistics statistics = new(StatsInterval);
    readonly FrameStatsOverlay overlay = new();
    readonly InputRouter input = new(engine.Input, GameWindow.ToggleFullScreen, engine.Platform.Log);
    readonly PauseWatcher pause = new(engine.NotifyFocus, engine.NotifyPause);
    int appliedFrameRate = -1;
    int appliedVSync = -1;
    bool? appliedCursor;

    /// <summary>
    /// Runs until the window closes, the game quits or the script ends; the game starts once its server is known, and
    /// frames the gate holds are drawn but not played.
    /// </summary>
    public void Run(Func<Uri?> serverAddress, Action<Uri> startGame, ServerGate? gate = null)
    {
        var started = false;
        ApplySettings();
        try
        {
            while (!Ended())
            {
                if (!started && serverAddress() is { } address)
                {
                    startGame(address);
                    started = true;
                }
                window.UpdateLetterbox();
                var stepped = started && gate?.Holds(engine) != true;
                if (stepped)
                    Step();
                DrawFrame(stepped ? script?.CaptureFile : null);
            }
        }
        finally
        {
            // Even after a failure the game saves its preferences, the window's place with them, and says goodbye to its services.
            window.Placement.Write(engine.Platform.Preferences);
            engine.Shutdown();
        }
    }

    bool Ended() => script is { Finished: true } || shell.QuitRequested || window.CloseRequested || signals.Requested;

    void DrawFrame(string? captureFile)
    {
        Raylib.BeginDrawing();
        Raylib.BeginMode2D(window.Camera);
        renderer.Draw(drawList, window.Letterbox, overlay.Visible);
        Raylib.EndMode2D();
        DrawListRenderer.EndFrame();
        if (captureFile is not null)
            ScreenCapture.SavePng(captureFile);
        overlay.Draw();
        Raylib.EndDrawing();
        if (statistics.EndFrame() is { } summary)
        {
            overlay.Show(summary);
            statsFile?.Write(summary, statistics.SinceStart);
        }
    }

    void Step()
    {
        script?.BeforeTick();
        input.Feed(window.Letterbox);
        if (input.StatsKeyPressed)
            overlay.Toggle();
        // A scripted run must show the same thing whichever window has the focus meanwhile.
        if (script is null)
            pause.Update(window.Focused, window.Minimised);
        statistics.BeginGame();
        engine.Tick(StepSeconds());
        ApplySettings();
        drawList.PixelSize = 1f / window.Letterbox.Scale;
        engine.Render(drawList);
        statistics.EndGame();
    }

    double StepSeconds()
    {
        if (script is { RealTime: false })
            return 1.0 / (engine.Settings.TargetFrameRate > 0 ? engine.Settings.TargetFrameRate : 60);
        return Math.Min(Raylib.GetFrameTime(), LongestStep);
    }

    void ApplySettings()
    {
        var settings = engine.Settings;
        if (settings.TargetFrameRate != appliedFrameRate)
        {
            appliedFrameRate = settings.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(appliedFrameRate, 0));
        }
        if (settings.VSyncCount != appliedVSync)
        {
            appliedVSync = settings.VSyncCount;
            if (appliedVSync > 0)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (settings.CursorVisible != appliedCursor)
        {
            appliedCursor = settings.CursorVisible;
            if (settings.CursorVisible)
                Raylib.ShowCursor();
            else
                Raylib.HideCursor();
        }
    }
}
