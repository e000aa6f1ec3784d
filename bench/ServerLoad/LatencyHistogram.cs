namespace Inkbrawl.Bench.ServerLoad;

/// <summary>
/// Latencies counted in logarithmic buckets 2 % wide, allocated once before a run, so that recording a
/// sample allocates nothing and the benchmark's own garbage does not show up as server pauses.
/// </summary>
public sealed class LatencyHistogram
{
    private const double Growth = 1.02;
    private const int Buckets = 820; // 1 µs to 10 s
    private static readonly double LogGrowth = Math.Log(Growth);
    private readonly long[] counts = new long[Buckets];

    public long Count { get; private set; }

    public void Record(double microseconds)
    {
        var bucket = microseconds <= 1 ? 0 : Math.Min(Buckets - 1, (int)(Math.Log(microseconds) / LogGrowth));
        counts[bucket]++;
        Count++;
    }

    public void Add(LatencyHistogram other)
    {
        for (var i = 0; i < Buckets; i++)
            counts[i] += other.counts[i];
        Count += other.Count;
    }

    public void Clear()
    {
        Array.Clear(counts);
        Count = 0;
    }

    /// <summary>The upper edge of the bucket holding the given fraction of samples, in milliseconds.</summary>
    public double PercentileMs(double fraction)
    {
        var target = (long)Math.Ceiling(fraction * Count);
        long seen = 0;
        for (var i = 0; i < Buckets; i++)
        {
            seen += counts[i];
            if (seen >= target && seen > 0)
                return Math.Pow(Growth, i + 1) / 1000;
        }
        return 0;
    }
}
