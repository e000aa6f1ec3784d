using System.Globalization;
using Inkbrawl.Bench.Balance;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;

// Balance check: every level of the server's content played by a simulated player on the real combat model.
BalanceOptions options;
try
{
    options = BalanceOptions.Parse(args);
}
catch (Exception error) when (error is ArgumentException or FormatException)
{
    Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine(BalanceOptions.Usage);
    return 2;
}

var content = TitleContent.LoadEmbedded();
var heroes = new ContentHeroes(content);
var balance = new LevelBalance(heroes, options);
var worlds = options.World is null ? ContentKeys.LevelWorld.All : [options.World];

var levels = worlds.SelectMany(world => content.LevelsOf(world).Select(level => (world, level))).ToList();
var results = new LevelResult[levels.Count];
Parallel.For(0, levels.Count, i => results[i] = balance.Measure(levels[i].level, heroes.HeroFor(levels[i].world, options.HeroId)));

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{options.TapsPerSecond} taps/s at {options.Accuracy:P0} accuracy, {options.FastSpellTapsPerSecond} fast-spell taps/s, hero level {options.HeroLevel}, {options.Runs} matches per row"));
Console.WriteLine();
Console.WriteLine("| world | # | level | enemies | enemy lvl | hero | win % | mean s | median s | enemies beaten | hero lvl for 90 % |");
Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
foreach (var row in results)
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {row.World} | {row.Index + 1} | {row.Name} | {row.Enemies} | {row.EnemyLevel} | {row.HeroId} | {row.WinRate * 100:0} | {Seconds(row.MeanSeconds)} | {Seconds(row.MedianSeconds)} | {row.MeanEnemiesBeaten:0.0} | {row.LevelForNinetyPercent?.ToString(CultureInfo.InvariantCulture) ?? "> 99"} |"));
}
return 0;

static string Seconds(double seconds) => double.IsNaN(seconds) ? "-" : seconds.ToString("0", CultureInfo.InvariantCulture);
