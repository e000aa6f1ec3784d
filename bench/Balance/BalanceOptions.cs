/*
 * Holds the settings of a balance run and reads them from pairs of option name and value. Parse
 * starts from the record's defaults and copies the record with one value changed per pair, so a
 * repeated option keeps its last value. Ranges are checked once, after all pairs are read.
 */
using System.Globalization;
using Inkbrawl.Match.Combat;

namespace Inkbrawl.Bench.Balance;

/// <summary>The simulated player and the size of the run.</summary>
internal sealed record BalanceOptions(
    double TapsPerSecond = 1.5,
    double Accuracy = 0.9,
    double FastSpellTapsPerSecond = 5,
    int Runs = 300,
    int Seed = 1,
    string? HeroId = null,
    int HeroLevel = 1,
    string? World = null,
    string? ContentDirectory = null,
    int Threads = 0,
    int Campaigns = 200)
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse, so a new option has to be added to both.
    /// </summary>
    public const string Usage =
        "usage: Balance [--taps N] [--accuracy 0..1] [--fast-taps N] [--runs N] [--seed N] [--hero ID] [--hero-level N] [--world KEY] [--content DIR] [--threads N (0: every core)] [--campaigns N]";

    public static BalanceOptions Parse(string[] args)
    {
        var options = new BalanceOptions();
        for (var i = 0; i < args.Length; i++)
        {
            // The value is fetched before the name is examined, so a lone last argument is
            // reported as lacking a value even when the option is unknown.
            var value = i + 1 < args.Length ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--taps" => options with { TapsPerSecond = Number(value) },
                "--accuracy" => options with { Accuracy = Number(value) },
                "--fast-taps" => options with { FastSpellTapsPerSecond = Number(value) },
                "--runs" => options with { Runs = (int)Number(value) },
                "--seed" => options with { Seed = (int)Number(value) },
                "--hero" => options with { HeroId = value },
                "--hero-level" => options with { HeroLevel = (int)Number(value) },
                "--world" => options with { World = value },
                "--content" => options with { ContentDirectory = value },
                "--threads" => options with { Threads = (int)Number(value) },
                "--campaigns" => options with { Campaigns = (int)Number(value) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
            // Skips the value just used; with the loop's own step, i moves on by two.
            i++;
        }
        if (options.TapsPerSecond <= 0 || options.FastSpellTapsPerSecond <= 0 || options.Accuracy is < 0 or > 1 || options.Runs < 1
            || options.HeroLevel is < 1 or > HeroStatsVariants.MAX_HERO_LEVEL || options.Threads < 0 || options.Campaigns < 1)
            throw new ArgumentException("taps must be positive, accuracy within 0..1, runs at least 1, hero level 1..99, threads 0 or more, campaigns at least 1");
        return options;
    }

    /// <summary>
    /// The invariant culture makes "0.9" read the same on every machine. Whole-number options pass
    /// through here too and are cut by their cast, so "2.7" becomes 2.
    /// </summary>
    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
