/*
 * Measures a level for one hero: the win rate at the configured hero level, then the lowest hero
 * level that reaches the target rate and the mean winning time there. Measure collects the
 * figures, and all of them rest on Play, which simulates a batch of matches. The seeds depend on
 * the level and not on the hero's level, so different hero levels face the same seeds.
 */
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Combat;
using Inkbrawl.Server.Content.Model;
using HeroStatsVariants = Inkbrawl.Match.Combat.HeroStatsVariants;

namespace Inkbrawl.Bench.Balance;

/// <summary>Plays a level many times and finds the hero level a player needs to win it nine times in ten.</summary>
internal sealed class LevelBalance(ContentHeroes heroes, BalanceOptions options)
{
    private const double TargetWinRate = 0.9;
    private readonly MatchSimulator simulator = new(heroes.Tuning, options);

    public LevelResult Measure(LevelDefinition level, HeroDefinition hero, CampaignSummary campaign)
    {
        var enemies = level.Enemies.Select(heroes.Enemy).ToList();
        var atFixedLevel = Play(level, hero, options.HeroLevel, enemies);
        var neededLevel = LevelForTarget(level, hero, enemies);
        // The search keeps only win rates, so the level found is played again for its times. With
        // no such level the list is empty and the mean becomes NaN.
        var winsAtNeededLevel = neededLevel is { } needed ? WonSeconds(Play(level, hero, needed, enemies)) : [];
        return new LevelResult(
            level.World,
            level.Index,
            level.LevelName,
            level.Enemies.Length,
            level.EnemyLevel,
            hero.Id,
            WinRate(atFixedLevel),
            neededLevel,
            winsAtNeededLevel.Count > 0 ? winsAtNeededLevel.Average() : double.NaN,
            campaign);
    }

    private static List<double> WonSeconds(List<MatchOutcome> outcomes) =>
        outcomes.Where(outcome => outcome.Won).Select(outcome => outcome.Seconds).Order().ToList();

    private static double WinRate(List<MatchOutcome> outcomes) => outcomes.Count(outcome => outcome.Won) / (double)outcomes.Count;

    // Win rates grow with the hero's level, so a binary search over 1..99 finds the first level that reaches the target.
    private int? LevelForTarget(LevelDefinition level, HeroDefinition hero, IReadOnlyList<HeroCatalogElement> enemies)
    {
        bool Reaches(int heroLevel) => WinRate(Play(level, hero, heroLevel, enemies)) >= TargetWinRate;

        int low = 1, high = HeroStatsVariants.MAX_HERO_LEVEL;
        // Testing the top level first proves an answer exists; without it the loop would end on 99
        // even if 99 fell short.
        if (!Reaches(high))
            return null;
        while (low < high)
        {
            // The upper bound is a level known to reach the target: from 1..99 the first probe is
            // 50, leaving 1..50 on success or 51..99 on failure.
            var middle = (low + high) / 2;
            if (Reaches(middle))
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    private List<MatchOutcome> Play(LevelDefinition level, HeroDefinition hero, int heroLevel, IReadOnlyList<HeroCatalogElement> enemies)
    {
        var player = heroes.Player(hero, heroLevel);
        // Run n uses this base plus n, so each match of the batch has its own seed.
        var seedBase = StableSeed.Of(options.Seed, level.World, level.Index);
        return Enumerable.Range(0, options.Runs)
            .Select(run => simulator.Play(player, enemies, level.EnemyLevel, seedBase + run))
            .ToList();
    }
}
