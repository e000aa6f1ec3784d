/*
 * Checks the hero catalog, first hero by hero, then as a whole for gaps in the mix of types and
 * rarities. Faults go to the shared problem list and checking carries on, so one hero can be
 * reported several times. The talent limits depend on the tuning file and are skipped when it
 * could not be read. Level and shop rules are separate, but the ids checked here are what levels
 * and settings refer to.
 */
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Content.Loading;

internal static class HeroRules
{
    public static void Check(IReadOnlyList<HeroDefinition?> heroes, HeroStatsVariants? tuning, ProblemList problems)
    {
        const string file = ContentFiles.Heroes;
        // Compares ids exactly, including case; the second and later uses of an id are reported.
        var seen = new HashSet<string>();
        for (var i = 0; i < heroes.Count; i++)
        {
            if (heroes[i] is not { } hero)
            {
                // Counts from 1, because a null entry has no id to name it by.
                problems.Add(file, $"hero #{i + 1} is null");
                continue;
            }
            var at = $"hero \"{hero.Id}\"";
            if (!IsHeroId(hero.Id)) problems.Add(file, $"{at}: the id must be lower case letters, digits and dashes, starting with a letter");
            if (!seen.Add(hero.Id)) problems.Add(file, $"{at}: the id is used twice");
            if (!WireKeys.HeroType.All.Contains(hero.Type)) problems.Add(file, $"{at}: unknown type \"{hero.Type}\" (expected {string.Join(" or ", WireKeys.HeroType.All)})");
            if (!WireKeys.Rarity.All.Contains(hero.Rarity)) problems.Add(file, $"{at}: unknown rarity \"{hero.Rarity}\"");
            if (!WireKeys.Currency.All.Contains(hero.Currency)) problems.Add(file, $"{at}: unknown currency \"{hero.Currency}\"");
            if (hero.Price <= 0) problems.Add(file, $"{at}: the price must be positive, not {hero.Price}");
            TextRules.CheckDisplayText(file, $"{at}: the name", hero.Name, problems);
            CheckStats(file, at, hero.Stats, problems);
            if (tuning is not null) CheckTalents(file, at, hero.Talents, tuning, problems);
        }
        // Runs after the loop on the non-null heroes; one with other faults still fills its place
        // in the mix.
        CheckRarities(heroes.OfType<HeroDefinition>().ToList(), problems);
    }

    /// <summary>
    /// The length test comes first so that id[0] cannot fail on an empty id. "ink-2" passes;
    /// "2ink", "Ink" and "ink_2" do not.
    /// </summary>
    private static bool IsHeroId(string id) =>
        id.Length > 0 && char.IsAsciiLetterLower(id[0]) && id.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '-');

    /// <summary>
    /// Hit points are tested in negated form so that NaN fails too, and infinity needs its own test
    /// because it equals its own rounding. 120 passes, 120.5 does not.
    /// </summary>
    private static void CheckStats(string file, string at, HeroStats stats, ProblemList problems)
    {
        // The range test guards the else branch: the experience curve is only asked about levels
        // that exist.
        if (stats.Level is < 1 or > HeroLimits.MaxHeroLevel)
        {
            problems.Add(file, $"{at}: level {stats.Level} is outside 1..{HeroLimits.MaxHeroLevel}");
        }
        else if (stats.Exp < ExperienceCurve.MinExp(stats.Level)
            || (stats.Level < HeroLimits.MaxHeroLevel && stats.Exp >= ExperienceCurve.MinExp(stats.Level + 1)))
        {
            // Experience must be at least the minimum of the hero's level and below that of the
            // next. The top level has no next one, so there only the lower bound applies.
            problems.Add(file, $"{at}: experience {stats.Exp} does not belong to level {stats.Level}");
        }
        if (stats.Atk <= 0) problems.Add(file, $"{at}: Atk must be positive, not {stats.Atk}");
        if (stats.Def <= 0) problems.Add(file, $"{at}: Def must be positive, not {stats.Def}");
        // The client rounds catalog hit points to whole numbers, so a fraction would make both sides disagree.
        if (!(stats.Hp > 0) || float.IsInfinity(stats.Hp) || stats.Hp != MathF.Round(stats.Hp))
            problems.Add(file, $"{at}: Hp must be a positive whole number, not {stats.Hp}");
    }

    private static void CheckTalents(string file, string at, HeroTalents talents, HeroStatsVariants tuning, ProblemList problems)
    {
        foreach (var talent in WireKeys.TalentType.All)
        {
            // A null from ValueOf would throw here, so each name in TalentType.All needs a value
            // in HeroTalents.
            var value = talents.ValueOf(talent)!.Value;
            // The most a talent can reach is its step size times the number of steps; a step of 2
            // with 10 steps would allow 0 to 20.
            var limit = tuning.TalentIncrease(talent) * HeroLimits.MaxTalentSteps;
            if (!(value >= 0) || value > limit)
                problems.Add(file, $"{at}: talent {talent} {value} is outside 0..{limit} ({HeroLimits.MaxTalentSteps} steps)");
        }
    }

    private static void CheckRarities(IReadOnlyList<HeroDefinition> heroes, ProblemList problems)
    {
        foreach (var type in WireKeys.HeroType.All)
        {
            // Each pair of type and rarity needs at least one hero; the rarities without one are
            // gathered into a single message per type.
            var missing = WireKeys.Rarity.All.Where(rarity => !heroes.Any(h => h.Type == type && h.Rarity == rarity)).ToList();
            if (missing.Count > 0) problems.Add(ContentFiles.Heroes, $"no {type} of rarity {string.Join(", ", missing)}");
        }
    }
}
