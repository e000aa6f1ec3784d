using Inkbrawl.Bench.ServerLoad;
using Inkbrawl.Server;

// dotnet run -c Release --project bench/ServerLoad [-- --clients 64 --seconds 10 --database FILE|CONNECTION]
var settings = LoadSettings.Parse(args);
var database = settings.Database ?? Path.Combine(Path.GetTempPath(), $"inkbrawl-load-{Guid.NewGuid():N}", "load.db");
Console.WriteLine($"server load: {settings.Clients} clients, {settings.Seconds} s per run, storage {(settings.Database is null ? "SQLite (temp file)" : "given")}");
await using (var server = await GameServer.StartAsync(new GameServerOptions { Database = database, Quiet = true, PlayerCallsPerSecond = 0 }))
{
    using var http = LoadClient.CreateHttp(server.BaseAddress, settings.Clients);
    var bare = await LoadRun.RunAsync("bare endpoint", settings, _ => Task.FromResult<ICallSource>(new BareCalls(http)));
    var mix = await LoadRun.RunAsync("game mix", settings, async client => await MixCalls.LoginAsync(http, client));
    Console.WriteLine();
    Console.WriteLine(LoadReport.Header);
    Console.WriteLine(bare);
    Console.WriteLine(mix);
    Console.WriteLine($"mix / bare throughput: {mix.CallsPerSecond / bare.CallsPerSecond:P1} (goal >= 25 %), mix p99 {mix.P99Ms:F2} ms (goal < 10 ms)");
    Console.WriteLine($"GC: {GC.CollectionCount(0)} gen0, {GC.CollectionCount(1)} gen1, {GC.CollectionCount(2)} gen2 in all; machine load average {LoadAverage()} on {Environment.ProcessorCount} cores");
    Console.WriteLine("mix by function (calls, p50 ms, p99 ms):");
    foreach (var line in mix.ByFunction())
        Console.WriteLine("  " + line);
}
static string LoadAverage() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

if (settings.Database is null)
{
    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    Directory.Delete(Path.GetDirectoryName(database)!, recursive: true);
}
