/*
 * Simulates the server's levels and prints a Markdown table of how hard each one is, followed by a
 * summary line. Whole campaigns run first, each playing every level in order, and their results
 * are kept by campaign number and level position. Each row then joins a fixed-level measurement
 * from LevelBalance with a summary of the campaigns that got that far. Both stages run in
 * parallel, and printing waits until the results are complete.
 */
using System.Globalization;
using Inkbrawl.Bench.Balance;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;

// Balance check: every level of the server's content played by a simulated player on the real combat model,
// alone at fixed hero levels and in whole campaigns that spend their coins on upgrades between matches.
BalanceOptions options;
try
{
    options = BalanceOptions.Parse(args);
}
catch (Exception error) when (error is ArgumentException or FormatException)
{
    // Bad arguments end with exit code 2 and the usage text on stderr, so the table on stdout
    // stays clean for redirection; other exceptions are not caught here.
    Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine(BalanceOptions.Usage);
    return 2;
}

var content = options.ContentDirectory is null ? TitleContent.LoadEmbedded() : TitleContent.Load(options.ContentDirectory);
var heroes = new ContentHeroes(content);
var balance = new LevelBalance(heroes, options);
var worlds = options.World is null ? WireKeys.LevelWorld.All : [options.World];
// ParallelOptions takes -1 as no limit and rejects 0, so a thread count of zero or less is mapped
// to -1.
var parallel = new ParallelOptions { MaxDegreeOfParallelism = options.Threads > 0 ? options.Threads : -1 };

// every campaign plays the worlds in order, so it reaches the boss world with what it bought on the way
var levels = WireKeys.LevelWorld.All.SelectMany(content.LevelsOf).ToList();
var campaign = new Campaign(content, heroes, new MatchSimulator(heroes.Tuning, options), options);
var campaigns = new CampaignLevel[options.Campaigns][];
// Each iteration writes only the slot of its own number, so no lock is needed and the order stays
// the same whatever the thread count.
Parallel.For(0, options.Campaigns, parallel, i => campaigns[i] = campaign.Play(i, levels));

// The index is taken before the world filter, because it must match the level's position in the
// campaign arrays; filtering first would pair rows with other levels' results.
var rows = levels.Select((level, i) => (Level: level, Index: i)).Where(row => worlds.Contains(row.Level.World)).ToList();
var results = new LevelResult[rows.Count];
Parallel.For(0, rows.Count, parallel, r =>
{
    var (level, i) = rows[r];
    // A campaign's array can be shorter than the level list. One holding 12 entries counts for
    // indexes 0 to 11 and is left out from index 12 on.
    var played = campaigns.Where(c => c.Length > i).Select(c => c[i]).ToList();
    results[r] = balance.Measure(level, heroes.HeroFor(level.World, options.HeroId), CampaignSummary.Of(played));
});

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{options.TapsPerSecond} taps/s at {options.Accuracy:P0} accuracy, {options.FastSpellTapsPerSecond} fast-spell taps/s, " +
    $"{options.Runs} matches per cell, {options.Campaigns} campaigns, seed {options.Seed}"));
Console.WriteLine("campaign: hero level and talent steps when the level was won, replays = matches lost before the win, walls = campaigns stopped there");
Console.WriteLine();
Console.WriteLine($"| world | # | level | enemies | enemy lvl | hero | win % at lvl {options.HeroLevel} | lvl for 90 % | mean s there " +
                  "| campaign hero lvl | talent steps | replays mean | replays p90 | replays max | walls | mean s won |");
Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
foreach (var row in results)
{
    var c = row.Campaign;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {row.World} | {row.Index + 1} | {row.Name} | {row.Enemies} | {row.EnemyLevel} | {row.HeroId} | {row.WinRateAtFixedLevel * 100:0} " +
        $"| {row.LevelForNinetyPercent?.ToString(CultureInfo.InvariantCulture) ?? "> 99"} | {Seconds(row.MeanSecondsAtThatLevel)} " +
        $"| {c.MedianHeroLevel} | {c.MedianTalentSteps} | {Format(c.MeanReplays, "0.0")} | {c.P90Replays} | {c.MaxReplays} | {c.Walls} | {Seconds(c.MeanWonSeconds)} |"));
}
// Tuples compare left to right, so walls only break ties between equal p90 replays.
var worst = results.MaxBy(row => (row.Campaign.P90Replays, row.Campaign.Walls))!;
// A p90 of exactly 3 is not listed by itself, but one wall, or one campaign that did not reach the
// level, is enough.
var over = results.Where(row => row.Campaign.P90Replays > 3 || row.Campaign.Walls > 0 || row.Campaign.Reached < options.Campaigns).ToList();
Console.WriteLine();
Console.WriteLine($"most replays (p90): {worst.Campaign.P90Replays} at {worst.World} {worst.Index + 1}; " +
                  $"levels needing more than 3 (p90) or walled: {(over.Count == 0 ? "none" : string.Join(", ", over.Select(row => $"{row.World} {row.Index + 1}")))}");
return 0;

static string Seconds(double seconds) => Format(seconds, "0");
static string Format(double value, string format) => double.IsNaN(value) ? "-" : value.ToString(format, CultureInfo.InvariantCulture);
