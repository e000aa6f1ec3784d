/*
 * Plays one scene for a fixed number of frames and splits each frame into the scene's own changes,
 * the engine tick, the tree walk and the draw calls. Warm-up frames run the same path but are not
 * recorded. Frames that open a screen are kept out of the averages and printed on lines of their
 * own. The figures live in fields and are never reset, so each scene needs a new instance.
 */
using System.Diagnostics;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>Measures one scene: warm up, then time and count allocations of every tick and every drawn frame.</summary>
public sealed class FrameCostRun(GameWindow window, FontSet fonts)
{
    public const int WarmupFrames = 600;
    public const int MeasuredFrames = 3000;
    public const double StepSeconds = 1.0 / 60;

    readonly Figures change = new("scene's changes (taps, spells)");
    readonly Figures tick = new("engine Tick");
    readonly Figures walk = new("tree walk (Render into draw list)");
    readonly Figures issue = new("Raylib draw calls");
    readonly Figures drawn = new("our drawing per frame (walk+calls)");
    readonly Figures driver = new("(not ours: driver upload+draws)");
    readonly List<string> openings = [];
    readonly Stopwatch clock = new();

    public void Measure(string sceneName, string? screenshot)
    {
        var ads = SceneUnderTest.AdNetworkFor(sceneName);
        var engine = new GameEngine(Inkbrawl.Engine.Platform.Headless(ads: ads), new FontTextMeasurer(fonts));
        using var scene = SceneUnderTest.Start(engine, sceneName);
        var drawList = new DrawList();
        using var renderer = new DrawListRenderer(fonts);
        // Runs before the loop, so the warm-up and the measured frames that follow see the screen
        // already open.
        if (scene.Opens is { } screen)
            new ScreenOpening(engine, window, renderer, screen).Measure();
        var loadsBefore = 0;
        for (var frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
        {
            // Remembers the load count at the end of the warm-up, so the report covers only loads
            // started during the measured frames.
            if (frame == WarmupFrames)
                loadsBefore = ads?.LoadsStarted ?? 0;
            var opening = scene.OpeningAt(frame);
            var (beforeMs, beforeBytes) = Time(() => scene.BeforeTick(frame));
            var record = frame >= WarmupFrames;
            var (tickMs, tickBytes) = Time(() => engine.Tick(StepSeconds));

            window.UpdateLetterbox();
            Raylib.BeginDrawing();
            Raylib.BeginMode2D(window.Camera);
            // The size of one screen pixel in the camera's units: at a letterbox scale of 2 it is
            // 0.5. It is set before the walk that fills the list and follows any change of window
            // size.
            drawList.PixelSize = 1f / window.Letterbox.Scale;
            var (walkMs, walkBytes) = Time(() => engine.Render(drawList));
            var (issueMs, issueBytes) = Time(() => renderer.Draw(drawList, window.Letterbox, overlaid: false));
            Raylib.EndMode2D();
            DrawListRenderer.EndFrame();
            // Taken on the last frame before EndDrawing, while the finished picture is still in
            // the back buffer, and outside the timed steps.
            if (frame == WarmupFrames + MeasuredFrames - 1 && screenshot is not null)
                ScreenCapture.SavePng(screenshot);
            Raylib.EndDrawing();

            // Driver time is spent inside the draw calls, so it is subtracted from that step alone
            // and reported separately.
            var driverMs = renderer.DriverTime.TotalMilliseconds;
            if (opening is not null)
            {
                openings.Add($"{opening,-48} {beforeMs + tickMs + walkMs + issueMs - driverMs,7:F2} ms ours (change {beforeMs:F2} + Tick {tickMs:F2} + walk {walkMs:F2} " +
                             $"+ calls {issueMs - driverMs:F2}), driver {driverMs:F2} ms, alloc {(beforeBytes + tickBytes + walkBytes + issueBytes) / 1024.0:F0} KiB");
                // An opening frame skips the figures even when it is a measured one. The catalog
                // opens again at frame 600, the first measured frame, so its figures hold 2999
                // samples rather than 3000.
                continue;
            }
            if (!record)
                continue;
            change.Add(beforeMs, beforeBytes);
            tick.Add(tickMs, tickBytes);
            walk.Add(walkMs, walkBytes);
            issue.Add(issueMs - driverMs, issueBytes);
            drawn.Add(walkMs + issueMs - driverMs, walkBytes + issueBytes);
            driver.Add(driverMs, 0);
        }
        Console.WriteLine();
        Console.WriteLine($"{scene.Description}: {drawList.Commands.Length} draw commands, {drawList.Vertices.Length} vertices in the last frame");
        foreach (var line in openings)
            Console.WriteLine(line);
        if (ads is not null)
            Console.WriteLine($"ad loads started on background threads while measured: {ads.LoadsStarted - loadsBefore}, every one failed and retried");
        foreach (var figures in new[] { change, tick, walk, issue, drawn, driver })
            Console.WriteLine(figures.Report());
    }

    (double Milliseconds, long Bytes) Time(Action action)
    {
        // The caller's delegate already exists when this counter is read, so its allocation is not
        // charged to the step. Only the current thread's bytes count; background work is left out.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        action();
        var elapsed = clock.Elapsed.TotalMilliseconds;
        return (elapsed, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}
