using System.Globalization;
using System.Text.RegularExpressions;

namespace Inkbrawl.Bench.ServerLoad;

/// <summary>
/// The game mix against two server programs, one without metrics and one with them, in rounds that alternate
/// which goes first. Each is a process of its own: metric listeners are process-wide, so in one process the
/// metered server would switch the instruments on for the other too. The metered one is scraped after each round.
/// </summary>
public static partial class MetricsCost
{
    public static async Task RunAsync(LoadSettings settings, string folder)
    {
        Directory.CreateDirectory(folder);
        await using var off = await ServerProgram.StartAsync(Path.Combine(folder, "off.db"), Inkbrawl.Server.Hosting.CommandLine.NoMonitor);
        await using var on = await ServerProgram.StartAsync(Path.Combine(folder, "on.db"), "http://127.0.0.1:0");
        using var offHttp = LoadClient.CreateHttp(off.BaseAddress, settings.Clients);
        using var onHttp = LoadClient.CreateHttp(on.BaseAddress, settings.Clients);
        Console.WriteLine($"metrics cost: the game mix against a server program with metrics off and one with them on ({on.MonitorAddress}metrics)");
        Console.WriteLine(LoadReport.Header);
        var ratios = new List<double>();
        for (var round = 1; round <= settings.Rounds; round++)
        {
            Task<LoadReport> Run(string mode, HttpClient http) =>
                LoadRun.RunAsync($"{round}: metrics {mode}", settings, async client => await MixCalls.LoginAsync(http, client));
            var (first, second) = round % 2 == 1 ? (await Run("off", offHttp), await Run("on", onHttp)) : (await Run("on", onHttp), await Run("off", offHttp));
            var (offReport, onReport) = round % 2 == 1 ? (first, second) : (second, first);
            Console.WriteLine(offReport);
            Console.WriteLine(onReport);
            ratios.Add(onReport.CallsPerSecond / offReport.CallsPerSecond);
            Console.WriteLine($"   on / off {ratios[^1]:P1}");
            if (round == settings.Rounds)
                await PrintScrapeAsync(on.MonitorAddress!, onReport);
        }
        Console.WriteLine($"median cost of metrics on mixed-call throughput {1 - ratios.Order().ElementAt(ratios.Count / 2):P1} (goal < 5 %)");
    }

    // the server's own counts (every round, warm-ups included) beside the benchmark's count of the last measured seconds
    private static async Task PrintScrapeAsync(Uri monitor, LoadReport report)
    {
        using var scraper = new HttpClient();
        var scrape = await scraper.GetStringAsync(new Uri(monitor, "metrics"));
        var counts = FunctionCount().Matches(scrape)
            .GroupBy(m => m.Groups["function"].Value)
            .ToDictionary(g => g.Key, g => g.Sum(m => double.Parse(m.Groups["count"].Value, CultureInfo.InvariantCulture)));
        Console.WriteLine($"scraped {monitor}metrics: {counts.Values.Sum():0} function calls in all rounds; by function (scraped, last round's measured seconds):");
        foreach (var (function, measured) in report.Counts())
            Console.WriteLine($"  {function,-30} {counts.GetValueOrDefault(function),9:0} {measured,9}");
    }

    [GeneratedRegex("""^inkbrawl_function_duration_seconds_count\{[^}]*function="(?<function>[^"]+)"[^}]*\} (?<count>\S+)""", RegexOptions.Multiline)]
    private static partial Regex FunctionCount();
}
