/*
 * Measures how many calls a set of clients completes in a period and how long each call takes.
 * RunAsync connects the clients, sends them through the same RunForAsync loop twice, first as
 * warm-up and then measured, and merges their histograms into one per function. Each client's loop
 * records only into its own row of histograms, so no two loops write to the same one.
 */
using System.Diagnostics;

namespace Inkbrawl.Bench.ServerLoad;

public static class LoadRun
{
    /// <summary>Every client calls back to back: a warm-up first, then the measured seconds.</summary>
    public static async Task<LoadReport> RunAsync(string name, LoadSettings settings, Func<int, Task<ICallSource>> connect)
    {
        var clients = await Task.WhenAll(Enumerable.Range(0, settings.Clients).Select(connect));
        // The first client's names stand for all clients: the index CallAsync returns must point
        // into this list.
        var names = clients[0].Names;
        var histograms = clients.Select(_ => names.Select(_ => new LatencyHistogram()).ToArray()).ToArray();
        await RunForAsync(clients, histograms, TimeSpan.FromSeconds(settings.WarmupSeconds));
        foreach (var histogram in histograms.SelectMany(h => h))
            histogram.Clear();
        // Pause and processor time are totals of this whole process, so an in-process server's
        // work is counted together with the clients'.
        var pausedBefore = GC.GetTotalPauseDuration();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var started = Stopwatch.GetTimestamp();
        await RunForAsync(clients, histograms, TimeSpan.FromSeconds(settings.Seconds));
        var elapsed = Stopwatch.GetElapsedTime(started);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        var byFunction = names.Select((function, i) =>
        {
            var total = new LatencyHistogram();
            foreach (var client in histograms)
                total.Add(client[i]);
            return (function, total);
        }).ToList();
        return new LoadReport(name, elapsed, byFunction, GC.GetTotalPauseDuration() - pausedBefore, cpu);
    }

    private static Task RunForAsync(ICallSource[] clients, LatencyHistogram[][] histograms, TimeSpan duration)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        return Task.WhenAll(clients.Select((client, c) => Task.Run(async () =>
        {
            // The deadline is checked only between calls. A call begun just before it still
            // finishes and is recorded, which is why RunAsync reports the elapsed time it measured
            // and not the configured seconds.
            while (Stopwatch.GetTimestamp() < end)
            {
                var start = Stopwatch.GetTimestamp();
                var function = await client.CallAsync();
                histograms[c][function].Record(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
        })));
    }
}
