using Inkbrawl.Bench.FrameCost;
using Inkbrawl.Desktop.Rendering;
using Raylib_cs;

// Frame cost: the engine's Tick, and the desktop's drawing (tree walk into the draw list, then the Raylib
// calls that hand it to the driver; the driver's own rasterising at EndDrawing is not counted).
// Run under a display (the daily screens are also timed on opening):
//   xvfb-run -a dotnet run -c Release --project bench/FrameCost [-- home|match|synthetic ...] [--screenshot-dir DIR]
var screenshotAt = Array.IndexOf(args, "--screenshot-dir");
var screenshots = screenshotAt >= 0 && screenshotAt + 1 < args.Length ? args[screenshotAt + 1] : null;
var scenes = args.Where(SceneUnderTest.Names.Contains).ToArray();
if (scenes.Length == 0)
    scenes = SceneUnderTest.Names;

using var window = GameWindow.Open("Inkbrawl frame cost", Console.Error.WriteLine);
using var fonts = FontSet.Load(Console.Error.WriteLine);
Raylib.SetTargetFPS(0);
Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}; {FrameCostRun.WarmupFrames} warm-up frames, " +
                  $"{FrameCostRun.MeasuredFrames} measured, fixed step {FrameCostRun.StepSeconds * 1000:F1} ms; budget {Figures.FrameBudgetMs:F1} ms");
foreach (var name in scenes)
{
    var run = new FrameCostRun(window, fonts);
    run.Measure(name, screenshots is null ? null : Path.Combine(screenshots, $"framecost-{name}.png"));
}
