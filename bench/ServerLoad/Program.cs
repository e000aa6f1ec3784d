/*
 * Compares the throughput of the game mix with that of bare calls on one server hosted in this
 * process, round by round, and prints the ratios and their median. With --metrics-cost it runs
 * only the MetricsCost comparison and ends. Standings are seeded before the server opens the
 * database, and a temporary database is deleted only after the server's block has disposed it.
 */
using Inkbrawl.Bench.ServerLoad;
using Inkbrawl.Server;

// dotnet run -c Release --project bench/ServerLoad [-- --clients 64 --seconds 10 --warmup 3 --first-warmup 15 --rounds 3 --database FILE|CONNECTION --standings 100000] [--metrics-cost]
var metricsCost = args.Contains("--metrics-cost");
// Parse reads options in pairs, so the flag, which has no value, must go first: in "--metrics-cost
// --rounds 5" it would be taken as an option with the value "--rounds" and rejected as unknown.
var settings = LoadSettings.Parse([.. args.Where(arg => arg != "--metrics-cost")]);
var database = settings.Database ?? Path.Combine(Path.GetTempPath(), $"inkbrawl-load-{Guid.NewGuid():N}", "load.db");
if (metricsCost)
{
    var folder = Path.Combine(Path.GetTempPath(), $"inkbrawl-metrics-{Guid.NewGuid():N}");
    await MetricsCost.RunAsync(settings, folder);
    // RunAsync has stopped both server processes by the time it returns, so their database files
    // here are no longer in use.
    Directory.Delete(folder, recursive: true);
    return;
}
Console.WriteLine($"server load: {settings.Clients} clients, {settings.Rounds} rounds of {settings.Seconds} s per run, " +
                  $"storage {(settings.Database is null ? "SQLite (temp file)" : "as given")}, {settings.SeededPlayers} players on the leaderboard, " +
                  $"{Environment.ProcessorCount} cores");
if (settings.Database is null)
    Directory.CreateDirectory(Path.GetDirectoryName(database)!);
await SeededStandings.AddAsync(database, settings.SeededPlayers);
await using (var server = await GameServer.StartAsync(new GameServerOptions { Database = database, Quiet = true, PlayerCallsPerSecond = 0 }))
{
    using var http = LoadClient.CreateHttp(server.BaseAddress, settings.Clients);
    var ratios = new List<double>();
    LoadReport? lastMix = null;
    Console.WriteLine(LoadReport.Header);
    // bare and mix alternate, so both see the same machine: other work on it moves both
    for (var round = 1; round <= settings.Rounds; round++)
    {
        // Only round 1 takes the long warm-up, 15 s instead of 3 s by default, and it applies to
        // both of that round's runs.
        var run = round == 1 ? settings with { WarmupSeconds = settings.FirstWarmupSeconds } : settings;
        var bare = await LoadRun.RunAsync($"{round}: bare", run, _ => Task.FromResult<ICallSource>(new BareCalls(http)));
        Console.WriteLine(bare);
        // Every round logs in new players, so the database grows from round to round.
        var mix = await LoadRun.RunAsync($"{round}: game mix", run, async client => await MixCalls.LoginAsync(http, client));
        Console.WriteLine(mix);
        Console.WriteLine($"   mix / bare {mix.CallsPerSecond / bare.CallsPerSecond:P1}, machine load average {LoadAverage()}");
        ratios.Add(mix.CallsPerSecond / bare.CallsPerSecond);
        lastMix = mix;
    }
    // With 3 rounds this takes index 1 of the sorted ratios, the middle one; with 4 it takes index
    // 2, the higher of the two middle ones.
    Console.WriteLine($"median mix / bare throughput {ratios.Order().ElementAt(ratios.Count / 2):P1} (goal >= 40 % on SQLite, >= 20 % on PostgreSQL); goal for the mix's p99: < 10 ms");
    Console.WriteLine("last mix by function (calls, p50 ms, p99 ms):");
    foreach (var line in lastMix!.ByFunction())
        Console.WriteLine("  " + line);
}
// A database named by the caller is kept, with the seeded and load players in it.
if (settings.Database is null)
    Directory.Delete(Path.GetDirectoryName(database)!, recursive: true);

static string LoadAverage() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
