using System.Globalization;
using System.Text.RegularExpressions;
using Inkbrawl.Server;

namespace Inkbrawl.Bench.ServerLoad;

/// <summary>
/// The game mix against a server without metrics and one with them, alternating round by round. Each round
/// starts its server afresh: metric listeners are process-wide, so a server with metrics left running would
/// switch the instruments on for the other one too. The metered server is scraped after its round.
/// </summary>
public static partial class MetricsCost
{
    public static async Task RunAsync(LoadSettings settings, string folder)
    {
        Console.WriteLine("metrics cost: game mix with metrics off and on, alternating; each run scrapes nothing until its end");
        Console.WriteLine(LoadReport.Header);
        var ratios = new List<double>();
        for (var round = 1; round <= settings.Rounds; round++)
        {
            var off = await RunMixAsync($"{round}: metrics off", settings, Path.Combine(folder, "off.db"), monitored: false);
            var on = await RunMixAsync($"{round}: metrics on", settings, Path.Combine(folder, "on.db"), monitored: true);
            ratios.Add(on.CallsPerSecond / off.CallsPerSecond);
            Console.WriteLine($"   on / off {ratios[^1]:P1}");
        }
        Console.WriteLine($"median cost of metrics on mixed-call throughput {1 - ratios.Order().ElementAt(ratios.Count / 2):P1} (goal < 5 %)");
    }

    private static async Task<LoadReport> RunMixAsync(string name, LoadSettings settings, string database, bool monitored)
    {
        await using var server = await GameServer.StartAsync(new GameServerOptions
        {
            Database = database,
            Quiet = true,
            PlayerCallsPerSecond = 0,
            MonitorUrls = monitored ? "http://127.0.0.1:0" : null,
        });
        using var http = LoadClient.CreateHttp(server.BaseAddress, settings.Clients);
        var report = await LoadRun.RunAsync(name, settings, async client => await MixCalls.LoginAsync(http, client));
        Console.WriteLine(report);
        if (server.MonitorAddress is { } monitor)
            await PrintScrapeAsync(monitor, report);
        return report;
    }

    // calls counted by the server itself (warm-up included) beside the benchmark's own count of the measured seconds
    private static async Task PrintScrapeAsync(Uri monitor, LoadReport report)
    {
        using var scraper = new HttpClient();
        var scrape = await scraper.GetStringAsync(new Uri(monitor, "metrics"));
        var counts = FunctionCount().Matches(scrape)
            .GroupBy(m => m.Groups["function"].Value)
            .ToDictionary(g => g.Key, g => g.Sum(m => double.Parse(m.Groups["count"].Value, CultureInfo.InvariantCulture)));
        Console.WriteLine($"   scraped {monitor}metrics: {counts.Values.Sum():0} function calls; by function (scraped, benchmark's measured seconds):");
        foreach (var (function, measured) in report.Counts())
            Console.WriteLine($"     {function,-30} {counts.GetValueOrDefault(function),8:0} {measured,8}");
    }

    [GeneratedRegex("""^inkbrawl_function_duration_seconds_count\{[^}]*function="(?<function>[^"]+)"[^}]*\} (?<count>\S+)""", RegexOptions.Multiline)]
    private static partial Regex FunctionCount();
}
