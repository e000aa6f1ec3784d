using System.Diagnostics;
using Inkbrawl.Bench.FrameCost;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Raylib_cs;

// Frame cost: the engine's Tick, and the desktop's drawing (tree walk into the draw list, then the Raylib
// calls that hand it to the driver; the driver's own rasterising at EndDrawing is not counted).
// Run under a display: xvfb-run -a dotnet run -c Release --project bench/FrameCost [-- --synthetic]
var synthetic = args.Contains("--synthetic");
var screenshotAt = Array.IndexOf(args, "--screenshot");
var screenshot = screenshotAt >= 0 && screenshotAt + 1 < args.Length ? args[screenshotAt + 1] : null;
const int warmup = 600;
const int measured = 3000;

using var window = GameWindow.Open("Inkbrawl frame cost", Console.Error.WriteLine);
using var fonts = FontSet.Load(Console.Error.WriteLine);
Raylib.SetTargetFPS(0);
var engine = new GameEngine(Inkbrawl.Engine.Platform.Headless(), new FontTextMeasurer(fonts));
await using var scene = await SceneUnderTest.StartAsync(engine, synthetic);

var drawList = new DrawList();
var renderer = new DrawListRenderer(fonts);
var tick = new Figures("engine Tick");
var walk = new Figures("tree walk (Render into draw list)");
var issue = new Figures("Raylib draw calls");
var driver = new Figures("(driver: mid-frame batch flushes)");
var drawn = new Figures("our drawing per frame (walk+calls)");
var clock = new Stopwatch();
const double step = 1.0 / 60;

for (var frame = 0; frame < warmup + measured; frame++)
{
    scene.BeforeTick(frame);
    var record = frame >= warmup;

    var allocated = GC.GetAllocatedBytesForCurrentThread();
    clock.Restart();
    engine.Tick(step);
    var tickMs = clock.Elapsed.TotalMilliseconds;
    var tickAllocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

    window.UpdateLetterbox();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.Black);
    Raylib.BeginMode2D(window.Camera);
    allocated = GC.GetAllocatedBytesForCurrentThread();
    clock.Restart();
    engine.Render(drawList);
    var walkMs = clock.Elapsed.TotalMilliseconds;
    var walkAllocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    clock.Restart();
    renderer.Draw(drawList, window.Letterbox);
    var issueMs = clock.Elapsed.TotalMilliseconds - renderer.DriverTime.TotalMilliseconds;
    var driverMs = renderer.DriverTime.TotalMilliseconds;
    var issueAllocated = GC.GetAllocatedBytesForCurrentThread() - allocated - walkAllocated;
    Raylib.EndMode2D();
    DrawListRenderer.EndFrame();
    if (frame == warmup + measured - 1 && screenshot is not null)
        ScreenCapture.SavePng(screenshot);
    Raylib.EndDrawing();

    if (!record)
        continue;
    tick.Add(tickMs, tickAllocated);
    walk.Add(walkMs, walkAllocated);
    issue.Add(issueMs, issueAllocated);
    driver.Add(driverMs, 0);
    drawn.Add(walkMs + issueMs, walkAllocated + issueAllocated);
}

Console.WriteLine($"scene: {scene.Description}; {drawList.Commands.Length} draw commands, {drawList.Vertices.Length} vertices in the last frame");
Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {warmup} warm-up frames, {measured} measured, fixed step {step * 1000:F1} ms");
Console.WriteLine(tick.Report());
Console.WriteLine(walk.Report());
Console.WriteLine(issue.Report());
Console.WriteLine(drawn.Report());
Console.WriteLine(driver.Report());
engine.Shutdown();
