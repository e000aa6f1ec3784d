/*
 * Checks the levels world by world: each world needs levels, and each level a name, an enemy
 * level, rewards and a list of enemies within limits. The enemies are matched against the ids of
 * the hero catalog, which the caller passes in. Faults are added to the shared problem list and
 * the remaining levels are still checked.
 */
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Content.Loading;

internal static class LevelRules
{
    public static void Check(LevelsFile levels, IReadOnlySet<string>? heroIds, ProblemList problems)
    {
        const string file = ContentFiles.Levels;
        foreach (var (world, list) in levels.Worlds)
        {
            if (list.Count == 0) problems.Add(file, $"{world} has no levels");
            // A new set for each world, so two worlds may use the same level name.
            var names = new HashSet<string>();
            for (var i = 0; i < list.Count; i++)
            {
                // Counts from 0, the same number the loader later stores as the level's Index.
                var at = $"{world} level {i}";
                // The list type promises no nulls, but the JSON reader does not enforce that for
                // the elements of a collection.
                if (list[i] is not { } level)
                {
                    problems.Add(file, $"{at} is null");
                    continue;
                }
                TextRules.CheckDisplayText(file, $"{at}: the name", level.LevelName, problems);
                if (!names.Add(level.LevelName)) problems.Add(file, $"{at}: the name \"{level.LevelName}\" is used twice in {world}");
                if (level.EnemyLevel is < 1 or > HeroLimits.MaxHeroLevel)
                    problems.Add(file, $"{at}: enemy level {level.EnemyLevel} is outside 1..{HeroLimits.MaxHeroLevel}");
                if (level.RewardCoins <= 0) problems.Add(file, $"{at}: RewardCoins must be positive, not {level.RewardCoins}");
                if (level.RewardExp <= 0) problems.Add(file, $"{at}: RewardExp must be positive, not {level.RewardExp}");
                // Unlike the two rewards above, extra coins may be 0.
                if (level.ExtraCoins < 0) problems.Add(file, $"{at}: ExtraCoins must not be negative, not {level.ExtraCoins}");
                CheckEnemies(file, at, level.Enemies, heroIds, problems);
            }
        }
    }

    /// <summary>
    /// heroIds is null when the hero file could not be read; the lookup is then skipped, while the
    /// count and null checks still run.
    /// </summary>
    private static void CheckEnemies(string file, string at, IReadOnlyList<string> enemies, IReadOnlySet<string>? heroIds, ProblemList problems)
    {
        if (enemies.Count is < 1 or > ContentLimits.MaxEnemiesPerLevel)
            problems.Add(file, $"{at}: {enemies.Count} enemies, expected 1..{ContentLimits.MaxEnemiesPerLevel}");
        // Repeated enemies are not reported, so a level may list the same hero more than once.
        foreach (var enemy in enemies)
        {
            if (enemy is null) problems.Add(file, $"{at}: an enemy id is null");
            else if (heroIds is not null && !heroIds.Contains(enemy)) problems.Add(file, $"{at}: enemy \"{enemy}\" is not a catalog hero");
        }
    }
}
