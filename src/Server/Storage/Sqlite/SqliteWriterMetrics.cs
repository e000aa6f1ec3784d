/*
 * Measures the writer's load as each batch is about to run. The write loop in SqliteDatabase calls
 * BatchStarted once a batch is gathered, so a batch that is rolled back and run again is still
 * recorded once.
 */
using System.Diagnostics;
using System.Diagnostics.Metrics;

namespace Inkbrawl.Server.Storage.Sqlite;

/// <summary>How the single writer keeps up: units per committed batch and the time a unit waits for its turn.</summary>
public static class SqliteWriterMetrics
{
    public const string MeterName = "Inkbrawl.Server.Sqlite";
    private static readonly Meter Meter = new(MeterName);
    private static readonly Histogram<int> BatchSize = Meter.CreateHistogram<int>(
        "inkbrawl.sqlite.batch.size", "{unit}", "Write units committed together.",
        advice: new InstrumentAdvice<int> { HistogramBucketBoundaries = [1, 2, 4, 8, 16, 32, 64] });
    private static readonly Histogram<double> QueueWait = Meter.CreateHistogram<double>(
        "inkbrawl.sqlite.queue.wait", "s", "Time from a write unit's arrival to the start of its batch.",
        advice: Monitoring.ServerMetrics.SecondsBuckets);

    public static void BatchStarted(List<WriteUnit> batch)
    {
        // One check covers both histograms: while nobody listens to the batch size, the clock
        // isn't read and the waits aren't recorded either.
        if (!BatchSize.Enabled)
            return;
        BatchSize.Record(batch.Count);
        var now = Stopwatch.GetTimestamp();
        foreach (var unit in batch)
            QueueWait.Record(Stopwatch.GetElapsedTime(unit.QueuedAt, now).TotalSeconds);
    }
}
