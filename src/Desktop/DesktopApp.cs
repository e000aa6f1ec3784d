using System.Numerics;
using Inkbrawl.Desktop.Platform;
using Inkbrawl.Desktop.Rendering;
using Raylib_cs;

namespace Inkbrawl.Desktop;

/// <summary>The program's life: open the window, run frames until closed, tidy up.</summary>
public static class DesktopApp
{
    public static Task<int> RunAsync(DesktopOptions options)
    {
        var dataDirectory = options.DataDirectory ?? DataFolder.Default();
        PrivateFile.CreateDirectory(dataDirectory);
        using var log = new DesktopLog(Path.Combine(dataDirectory, "inkbrawl.log"));
        using var window = GameWindow.Open("Inkbrawl", log.Warning);
        using var fonts = FontSet.Load(log.Warning);
        Raylib.SetTargetFPS(60);
        var frames = 0;
        while (!window.CloseRequested)
        {
            window.UpdateLetterbox();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.BeginMode2D(window.Camera);
            Raylib.DrawRectangle(0, 0, 720, 1280, new Color(24, 28, 48, 255));
            Raylib.DrawTextEx(fonts.Bold.Font, "Inkbrawl", new Vector2(220, 600), 64, 0, Color.White);
            Raylib.EndMode2D();
            frames++;
            var last = options.FrameLimit is { } limit && frames >= limit;
            if (last && options.ScreenshotFile is { } file)
                ScreenCapture.SavePng(file);
            Raylib.EndDrawing();
            if (last)
                break;
        }
        return Task.FromResult(0);
    }
}
