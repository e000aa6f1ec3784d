using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Players;

namespace Inkbrawl.Server.Economy;

/// <summary>How owned heroes grow: levels from experience or purchase, stats from the level-up growth, talents by steps.</summary>
public static class HeroGrowth
{
    /// <summary>A hero just bought or granted: its catalog values.</summary>
    public static OwnedHero FromCatalog(HeroDefinition hero) => new(hero.Id, hero.Stats, hero.Talents, hero.Skins);

    /// <summary>Adds experience; the level follows the experience table and the stats follow the level.</summary>
    public static OwnedHero GainExperience(OwnedHero owned, HeroDefinition catalog, int experience, HeroStatsVariants tuning)
    {
        var exp = (int)Math.Min(int.MaxValue, (long)owned.Stats.Exp + experience);
        var level = Math.Max(owned.Stats.Level, ExperienceCurve.LevelFor(exp));
        return owned with { Stats = catalog.Stats.GrownTo(level, exp, tuning) };
    }

    /// <summary>Raises the level by purchase; experience moves up to the new level's start so the bar never reads negative.</summary>
    public static OwnedHero RaiseLevel(OwnedHero owned, HeroDefinition catalog, int levelsToAdd, HeroStatsVariants tuning)
    {
        var level = owned.Stats.Level + levelsToAdd;
        // A stored level outside the range is a corrupt row: fail the call rather than grow from it.
        if (level is < 1 or > HeroLimits.MaxHeroLevel)
            throw new InvalidOperationException($"The hero {owned.Id} cannot rise from level {owned.Stats.Level} to {level}.");
        var exp = Math.Max(owned.Stats.Exp, ExperienceCurve.MinExp(level));
        return owned with { Stats = catalog.Stats.GrownTo(level, exp, tuning) };
    }
}
