/*
 * Collects timing and allocation samples under one name and formats them as a single report line.
 */
namespace Inkbrawl.Bench.FrameCost;

/// <summary>Summary of repeated timings, in milliseconds.</summary>
public sealed class Figures(string name)
{
    public const double FrameBudgetMs = 1000.0 / 60;

    readonly List<double> samples = [];
    long allocatedBytes;
    int allocatingSamples;

    public void Add(double milliseconds, long allocated)
    {
        samples.Add(milliseconds);
        allocatedBytes += allocated;
        if (allocated > 0)
            allocatingSamples++;
    }

    public string Report()
    {
        // Average and the last-element lookup would both throw on an empty list.
        if (samples.Count == 0)
            return $"{name,-34} no samples";
        var sorted = samples.Order().ToArray();
        var mean = samples.Average();
        // The index is cut down to a whole number: with 20 samples p50 reads index 10 and p99
        // index 19, the largest.
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        return $"{name,-34} mean {mean,7:F4} ms  p50 {At(0.5),7:F4}  p99 {At(0.99),7:F4}  max {sorted[^1],7:F4}  " +
               $"= {mean / FrameBudgetMs,6:P2} of 16.7 ms  alloc {allocatedBytes / (double)samples.Count,8:F1} B/frame  " +
               $"(n={samples.Count}, {allocatingSamples} allocating)";
    }
}
