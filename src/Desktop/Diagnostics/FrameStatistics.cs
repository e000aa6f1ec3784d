using System.Diagnostics;

namespace Inkbrawl.Desktop.Diagnostics;

/// <summary>
/// Times every frame, the game's part by the wall clock of the main thread and the whole by the process's CPU clock, and
/// sums them up every <see cref="Interval"/>.
/// </summary>
/// <remarks>Sample buffers are kept and reused, so watching the frames costs no garbage.</remarks>
public sealed class FrameStatistics(TimeSpan interval)
{
    // Enough for an interval at a few hundred frames a second; faster frames overwrite the oldest ones.
    const int Capacity = 4096;

    readonly double[] game = new double[Capacity];
    readonly double[] total = new double[Capacity];
    readonly double[] driver = new double[Capacity];
    readonly long started = Stopwatch.GetTimestamp();
    long windowStart = Stopwatch.GetTimestamp();
    TimeSpan frameCpuStart = ProcessCpuClock.Now();
    long gameStart;
    double gameMs;
    double cpuMs;
    int count;
    int frames;

    public TimeSpan Interval { get; } = interval;

    /// <summary>The last finished interval, or null before the first one ends.</summary>
    public FrameSummary? Latest { get; private set; }

    /// <summary>Marks where the game's own work (tick and draw-list walk) starts in this frame.</summary>
    public void BeginGame() => gameStart = Stopwatch.GetTimestamp();

    /// <summary>Marks where the game's own work ends; several begin-end spans in a frame add up.</summary>
    public void EndGame() => gameMs += Stopwatch.GetElapsedTime(gameStart).TotalMilliseconds;

    /// <summary>Closes the frame once it has been presented; returns a summary when an interval has just ended.</summary>
    public FrameSummary? EndFrame()
    {
        var cpu = ProcessCpuClock.Now();
        var frameCpuMs = (cpu - frameCpuStart).TotalMilliseconds;
        frameCpuStart = cpu;
        var slot = count % Capacity;
        game[slot] = gameMs;
        total[slot] = frameCpuMs;
        driver[slot] = Math.Max(0, frameCpuMs - gameMs);
        cpuMs += frameCpuMs;
        gameMs = 0;
        count++;
        frames++;
        var elapsed = Elapsed;
        if (elapsed < Interval)
            return null;
        var n = Math.Min(count, Capacity);
        Latest = new FrameSummary(frames, elapsed.TotalSeconds, cpuMs, Percentiles.Of(game.AsSpan(0, n)), Percentiles.Of(driver.AsSpan(0, n)), Percentiles.Of(total.AsSpan(0, n)));
        Restart();
        return Latest;
    }

    /// <summary>Drops the frames of the current interval and starts a new one from here.</summary>
    public void Restart()
    {
        windowStart = Stopwatch.GetTimestamp();
        frameCpuStart = ProcessCpuClock.Now();
        count = 0;
        frames = 0;
        cpuMs = 0;
    }

    /// <summary>Time since the current interval started.</summary>
    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(windowStart);

    /// <summary>Time since the statistics started.</summary>
    public TimeSpan SinceStart => Stopwatch.GetElapsedTime(started);
}
