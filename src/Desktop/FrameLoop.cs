using Inkbrawl.Desktop.Input;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop;

/// <summary>One frame after another: input, tick, draw, present, until the player or the game ends it.</summary>
public sealed class FrameLoop(GameWindow window, GameEngine engine, DrawListRenderer renderer, Platform.DesktopShell shell, TerminationSignals signals, DesktopOptions options)
{
    // Longer frames (a dragged window, a debugger stop) would make the game jump ahead.
    const double LongestStep = 0.25;

    readonly DrawList drawList = new();
    readonly InputRouter input = new(engine.Input);
    readonly PauseWatcher pause = new(engine.NotifyFocus, engine.NotifyPause);
    int appliedFrameRate = -1;
    int appliedVSync = -1;
    bool? appliedCursor;

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached; the game starts once its server is known.</summary>
    public void Run(Func<Uri?> serverAddress, Action<Uri> startGame)
    {
        var started = false;
        var frames = 0;
        ApplySettings();
        while (true)
        {
            if (!started && serverAddress() is { } address)
            {
                startGame(address);
                started = true;
            }
            window.UpdateLetterbox();
            if (started)
                Step();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.BeginMode2D(window.Camera);
            renderer.Draw(drawList, window.Letterbox);
            Raylib.EndMode2D();
            DrawListRenderer.EndFrame();
            if (started)
                frames++;
            var last = options.FrameLimit is { } limit && frames >= limit;
            if (last && options.ScreenshotFile is { } file)
                ScreenCapture.SavePng(file);
            Raylib.EndDrawing();

            if (last || shell.QuitRequested || window.CloseRequested || signals.Requested)
                break;
        }
        engine.Shutdown();
    }

    void Step()
    {
        input.Feed(window.Letterbox);
        pause.Update(window.Focused, window.Minimised);
        engine.Tick(StepSeconds());
        ApplySettings();
        engine.Render(drawList);
    }

    /// <summary>Automated runs step by the target frame time, so the same frame count shows the same moment.</summary>
    double StepSeconds()
    {
        if (options.FrameLimit is not null)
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
