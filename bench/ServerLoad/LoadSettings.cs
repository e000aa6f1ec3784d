namespace Inkbrawl.Bench.ServerLoad;

/// <param name="FirstWarmupSeconds">the first round's warm-up: the process's code is compiled afresh, and the runtime
/// keeps recompiling the hot paths for some fifteen seconds of load, so a shorter one measures start-up, not a running server</param>
public sealed record LoadSettings(int Clients, int Seconds, int WarmupSeconds, int FirstWarmupSeconds, int Rounds, string? Database, int SeededPlayers)
{
    public static LoadSettings Parse(string[] args)
    {
        var settings = new LoadSettings(64, 10, 3, 15, 3, null, 100_000);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            settings = args[i] switch
            {
                "--clients" => settings with { Clients = int.Parse(args[i + 1]) },
                "--seconds" => settings with { Seconds = int.Parse(args[i + 1]) },
                "--warmup" => settings with { WarmupSeconds = int.Parse(args[i + 1]) },
                "--first-warmup" => settings with { FirstWarmupSeconds = int.Parse(args[i + 1]) },
                "--rounds" => settings with { Rounds = int.Parse(args[i + 1]) },
                "--database" => settings with { Database = args[i + 1] },
                "--standings" => settings with { SeededPlayers = int.Parse(args[i + 1]) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        return settings;
    }
}
