using System.Globalization;
using Inkbrawl.Desktop.Diagnostics;
using Inkbrawl.Desktop.Platform;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>
/// One process, one window, the whole frame as a player's machine pays it: the game's work, the driver's rasterising on
/// its own threads and presenting at the game's 60 frames a second. The blank window is Raylib's plain window of the
/// same size, cleared every frame and nothing else.
/// </summary>
public static class WindowMeasurement
{
    public const string Blank = "blank";
    const int TargetFps = 60;

    /// <summary>Measures and prints one result line for <see cref="WindowComparison"/> to read.</summary>
    public static void Run(string scene, int seconds, int blankWidth, int blankHeight, string? screenshot)
    {
        // As the game's own start does; the blank window gets it too, so both run on the same allocator settings.
        NativeHeap.Configure();
        var statistics = new FrameStatistics(TimeSpan.FromSeconds(seconds));
        FrameSummary summary;
        string size;
        if (scene == Blank)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(blankWidth, blankHeight, "blank");
            Raylib.SetTargetFPS(TargetFps);
            summary = Measure(statistics, () => { }, () => Raylib.ClearBackground(Raylib_cs.Color.Black), null);
            size = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";
            Raylib.CloseWindow();
        }
        else
        {
            using var window = GameWindow.Open("Inkbrawl frame cost", Console.Error.WriteLine);
            using var fonts = FontSet.Load(Console.Error.WriteLine);
            var engine = new GameEngine(Inkbrawl.Engine.Platform.Headless(), new FontTextMeasurer(fonts));
            using var game = SceneUnderTest.Start(engine, scene);
            game.StayOnScreen();
            using var renderer = new DrawListRenderer(fonts);
            var drawList = new DrawList();
            Raylib.SetTargetFPS(TargetFps);
            var frame = 0;
            summary = Measure(statistics, () =>
            {
                game.BeforeTick(frame++);
                engine.Tick(FrameCostRun.StepSeconds);
                drawList.PixelSize = 1f / window.Letterbox.Scale;
                engine.Render(drawList);
            }, () =>
            {
                window.UpdateLetterbox();
                Raylib.BeginMode2D(window.Camera);
                renderer.Draw(drawList, window.Letterbox, overlaid: false);
                Raylib.EndMode2D();
                DrawListRenderer.EndFrame();
            }, screenshot);
            size = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT {scene} {size} {summary.FramesPerSecond:F2} {summary.Total.Median:F3} {summary.Total.P99:F3} {summary.Game.Median:F3} {summary.Driver.Median:F3} {summary.MeanCpuMs:F3} {ProcessCpuClock.PeakMemoryBytes()}"));
    }

    // A few seconds of warm-up (JIT, caches, the driver's shader compiles), then one interval measured.
    static FrameSummary Measure(FrameStatistics statistics, Action game, Action draw, string? screenshot)
    {
        var warmUp = DateTime.UtcNow.AddSeconds(3);
        var measuring = false;
        while (true)
        {
            if (!measuring && DateTime.UtcNow >= warmUp)
            {
                measuring = true;
                statistics.Restart();
            }
            statistics.BeginGame();
            game();
            statistics.EndGame();
            Raylib.BeginDrawing();
            draw();
            if (screenshot is not null && measuring && statistics.Elapsed >= statistics.Interval * 0.9)
            {
                ScreenCapture.SavePng(screenshot);
                screenshot = null;
            }
            Raylib.EndDrawing();
            if (statistics.EndFrame() is { } summary && measuring)
                return summary;
        }
    }
}
