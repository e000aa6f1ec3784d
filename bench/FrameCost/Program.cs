using System.Globalization;
using Inkbrawl.Bench.FrameCost;
using Inkbrawl.Desktop.Rendering;
using Raylib_cs;

// Frame cost: the engine's Tick, and the desktop's drawing (tree walk into the draw list, then the Raylib
// calls that hand it to the driver; the driver's own rasterising at EndDrawing is not counted).
// Run under a display (the daily screens are also timed on opening):
// "home" is measured with the coming hero's teaser it opens by itself closed; "teaser" measures that teaser.
//   xvfb-run -a dotnet run -c Release --project bench/FrameCost [-- home|teaser|catalog|match|match-ads|spells|synthetic|hub|daily-rewards|wheel|quests ...] [--screenshot-dir DIR]
// "hub" enters each hub screen in turn and times the first frame on it and the steady frames after.
// Allocations per match effect, headless (no window needed), N effects after a warm-up:
//   dotnet run -c Release --project bench/FrameCost -- effects [N]
// The whole frame in a real window, the driver included, against a blank window in the same run:
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/FrameCost -- --window [home|teaser|match ...] [--seconds 10] [--rounds 3] [--screenshot-dir DIR]
if (args is [WindowComparison.ChildFlag, var childScene, var childSeconds, var childWidth, var childHeight, ..])
{
    WindowMeasurement.Run(childScene, int.Parse(childSeconds, CultureInfo.InvariantCulture), int.Parse(childWidth, CultureInfo.InvariantCulture),
        int.Parse(childHeight, CultureInfo.InvariantCulture), args.Length > 5 ? args[5] : null);
    return 0;
}
if (args is [EffectStream.Mode, ..])
{
    EffectStream.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0);
    return 0;
}
var screenshotAt = Array.IndexOf(args, "--screenshot-dir");
var screenshots = screenshotAt >= 0 && screenshotAt + 1 < args.Length ? args[screenshotAt + 1] : null;
var scenes = args.Where(SceneUnderTest.Names.Contains).ToArray();
var hub = args.Contains("hub");
if (args.Contains("--window"))
{
    var secondsAt = Array.IndexOf(args, "--seconds");
    var seconds = secondsAt >= 0 && secondsAt + 1 < args.Length ? int.Parse(args[secondsAt + 1], CultureInfo.InvariantCulture) : 10;
    var roundsAt = Array.IndexOf(args, "--rounds");
    var rounds = roundsAt >= 0 && roundsAt + 1 < args.Length ? int.Parse(args[roundsAt + 1], CultureInfo.InvariantCulture) : 1;
    return WindowComparison.Run(scenes.Length == 0 ? ["home", "match"] : scenes, seconds, screenshots, rounds);
}
if (scenes.Length == 0 && !hub)
    (scenes, hub) = (SceneUnderTest.Names, true);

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
if (hub)
    new HubSwitches(window, fonts).Measure();
return 0;
