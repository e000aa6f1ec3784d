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
        var level = Math.Max(owned.Stats.Level, ExperienceTable.LevelFor(exp));
        return owned with { Stats = catalog.Stats.GrownTo(level, exp, tuning) };
    }

    /// <summary>Raises the level by purchase; experience moves up to the new level's start so the bar never reads negative.</summary>
    public static OwnedHero RaiseLevel(OwnedHero owned, HeroDefinition catalog, int levelsToAdd, HeroStatsVariants tuning)
    {
        var level = owned.Stats.Level + levelsToAdd;
        var exp = Math.Max(owned.Stats.Exp, ExperienceTable.MinExp(level));
        return owned with { Stats = catalog.Stats.GrownTo(level, exp, tuning) };
    }

    /// <summary>
    /// One more step of a talent. The sum is nudged up to the next float when rounding would leave the
    /// client's truncated step count unchanged, so every paid step shows as one.
    /// </summary>
    public static float NextTalentValue(float value, float increase)
    {
        if (!float.IsFinite(value) || !float.IsFinite(increase) || increase <= 0)
            throw new ArgumentOutOfRangeException(nameof(value), $"A talent of {value} cannot rise by {increase}.");
        var step = (int)(value / increase);
        var next = value + increase;
        while ((int)(next / increase) <= step)
            next = MathF.BitIncrement(next);
        return next;
    }
}
