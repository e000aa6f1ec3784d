using System.Globalization;

namespace Inkbrawl.Desktop.Diagnostics;

/// <summary>What the frames of one stretch of time cost: the rate, and CPU per frame as median and 99th percentile.</summary>
/// <param name="Game">The game's own share: the engine's tick and the walk that fills the draw list.</param>
/// <param name="Driver">Everything else the process spent on the frame: handing it to the driver, rasterising, presenting.</param>
public readonly record struct FrameSummary(int Frames, double Seconds, double CpuMs, Percentiles Game, Percentiles Driver, Percentiles Total)
{
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;

    /// <summary>All the CPU time of the interval over its frames: what a long run costs per frame, spikes included.</summary>
    public double MeanCpuMs => Frames > 0 ? CpuMs / Frames : 0;

    /// <summary>One line for the statistics file: all times in milliseconds.</summary>
    public string ToLine(TimeSpan sinceStart) => string.Create(CultureInfo.InvariantCulture,
        $"t={sinceStart.TotalSeconds:F1}s fps={FramesPerSecond:F1} frames={Frames} cpu_ms_mean={MeanCpuMs:F2} " +
        $"cpu_ms_p50={Total.Median:F2} cpu_ms_p99={Total.P99:F2} game_ms_p50={Game.Median:F2} game_ms_p99={Game.P99:F2} " +
        $"driver_ms_p50={Driver.Median:F2} driver_ms_p99={Driver.P99:F2}");
}

/// <summary>The median and the 99th percentile of a set of timings, in milliseconds.</summary>
public readonly record struct Percentiles(double Median, double P99)
{
    /// <summary>Sorts the samples in place and reads both figures off them.</summary>
    public static Percentiles Of(Span<double> samples)
    {
        if (samples.IsEmpty)
            return default;
        samples.Sort();
        return new Percentiles(samples[samples.Length / 2], samples[Math.Min(samples.Length - 1, (int)(samples.Length * 0.99))]);
    }
}
