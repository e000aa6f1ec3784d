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

var content = options.ContentDirectory is null ? TitleContent.LoadEmbedded() : TitleContent.Load(options.ContentDirectory);
var heroes = new ContentHeroes(content);
var balance = new LevelBalance(heroes, options);
var worlds = options.World is null ? ContentKeys.LevelWorld.All : [options.World];

// Worlds are played in order, so a hero reaches the boss world with the experience of its own world's levels.
var rows = new List<(LevelDefinition Level, HeroDefinition Hero, int PlayThroughLevel)>();
var expByHero = new Dictionary<string, long>();
foreach (var world in ContentKeys.LevelWorld.All)
{
    var hero = heroes.HeroFor(world, options.HeroId);
    foreach (var level in content.LevelsOf(world))
    {
        var exp = expByHero.GetValueOrDefault(hero.Id);
        if (worlds.Contains(world))
            rows.Add((level, hero, ExperienceTable.LevelFor(exp)));
        expByHero[hero.Id] = exp + level.RewardExp;
    }
}
var results = new LevelResult[rows.Count];
Parallel.For(0, rows.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Threads > 0 ? options.Threads : -1 }, i => results[i] = balance.Measure(rows[i].Level, rows[i].Hero, rows[i].PlayThroughLevel));

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{options.TapsPerSecond} taps/s at {options.Accuracy:P0} accuracy, {options.FastSpellTapsPerSecond} fast-spell taps/s, {options.Runs} matches per cell"));
Console.WriteLine();
Console.WriteLine($"| world | # | level | enemies | enemy lvl | hero | win % at lvl {options.HeroLevel} | play-through lvl | win % | mean s | median s | lvl for 90 % | mean s there |");
Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|");
foreach (var row in results)
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {row.World} | {row.Index + 1} | {row.Name} | {row.Enemies} | {row.EnemyLevel} | {row.HeroId} | {row.WinRateAtFixedLevel * 100:0} | {row.PlayThroughHeroLevel} | {row.WinRateAtPlayThroughLevel * 100:0} | {Seconds(row.MeanSeconds)} | {Seconds(row.MedianSeconds)} | {row.LevelForNinetyPercent?.ToString(CultureInfo.InvariantCulture) ?? "> 99"} | {Seconds(row.MeanSecondsAtThatLevel)} |"));
}
return 0;

static string Seconds(double seconds) => double.IsNaN(seconds) ? "-" : seconds.ToString("0", CultureInfo.InvariantCulture);
