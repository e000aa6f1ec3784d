/*
 * Runs one tick and draws its result, returning the milliseconds and the bytes allocated on the
 * calling thread. The optional action runs inside the timed span, so a screen switch is charged to
 * the frame it causes.
 */
using System.Diagnostics;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>One tick and its drawing in the window, timed as our CPU work: the driver's own time is taken out.</summary>
public static class CpuFrame
{
    public static (double Milliseconds, long Bytes) Run(GameEngine engine, GameWindow window, DrawListRenderer renderer,
        DrawList drawList, Action? before)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        before?.Invoke();
        engine.Tick(FrameCostRun.StepSeconds);
        window.UpdateLetterbox();
        Raylib.BeginDrawing();
        Raylib.BeginMode2D(window.Camera);
        engine.Render(drawList);
        renderer.Draw(drawList, window.Letterbox, overlaid: false);
        Raylib.EndMode2D();
        DrawListRenderer.EndFrame();
        // Read before EndDrawing, so presenting the frame is not counted. With 5 ms elapsed and 2
        // ms of driver time, 3 ms are ours.
        var ours = Stopwatch.GetElapsedTime(started).TotalMilliseconds - renderer.DriverTime.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Raylib.EndDrawing();
        return (ours, bytes);
    }
}
