/*
 * Turns the latency histograms of one run into its summary line and a breakdown by function. The
 * histograms are merged once, at construction, and the totals, rate and percentiles come from that
 * merged copy, while the breakdown reads the separate ones.
 */
namespace Inkbrawl.Bench.ServerLoad;

public sealed class LoadReport(string name, TimeSpan elapsed, List<(string Function, LatencyHistogram Latency)> byFunction, TimeSpan gcPauses, TimeSpan cpu)
{
    /// <summary>
    /// Column titles for the line ToString formats; widths there and here have to change together.
    /// </summary>
    public const string Header = "run                calls     calls/s    p50 ms    p99 ms   GC pauses   CPU/call";

    private readonly LatencyHistogram all = Merge(byFunction);

    public double CallsPerSecond => all.Count / elapsed.TotalSeconds;
    /// <summary>This process's CPU time per call made: the load clients', and the server's unless it runs as a program of its own.</summary>
    public double CpuPerCallUs => cpu.TotalMicroseconds / Math.Max(1, all.Count);
    /// <summary>
    /// Read from the merged buckets, as percentiles of separate functions cannot be combined into
    /// one. The value is a bucket's upper edge.
    /// </summary>
    public double P50Ms => all.PercentileMs(0.50);
    public double P99Ms => all.PercentileMs(0.99);

    /// <summary>
    /// Functions without calls are dropped and the busiest come first.
    /// </summary>
    public IEnumerable<string> ByFunction() =>
        byFunction.Where(f => f.Latency.Count > 0).OrderByDescending(f => f.Latency.Count)
            .Select(f => $"{f.Function,-30} {f.Latency.Count,8} {f.Latency.PercentileMs(0.5),8:F2} {f.Latency.PercentileMs(0.99),8:F2}");

    public IEnumerable<(string Function, long Calls)> Counts() =>
        byFunction.Where(f => f.Latency.Count > 0).OrderByDescending(f => f.Latency.Count).Select(f => (f.Function, f.Latency.Count));

    public override string ToString() =>
        $"{name,-15} {all.Count,9} {CallsPerSecond,11:F0} {P50Ms,9:F2} {P99Ms,9:F2} {gcPauses.TotalMilliseconds,8:F0} ms {CpuPerCallUs,7:F0} µs";

    private static LatencyHistogram Merge(List<(string, LatencyHistogram Latency)> parts)
    {
        // Merging into a fresh histogram leaves the ones passed in unchanged.
        var merged = new LatencyHistogram();
        foreach (var part in parts)
            merged.Add(part.Latency);
        return merged;
    }
}
