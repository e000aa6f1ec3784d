namespace Inkbrawl.Rules;

/// <summary>How a hero's attack, defence and hit points grow: each level-up adds the same share of the level-1 value.</summary>
public static class LevelUpGrowth
{
    /// <summary>What one level-up adds to a level-1 value: value × growth ÷ 100, halves to even.</summary>
    public static int LevelUpIncrease(this IHeroTuning tuning, int baseValue) => Increase(baseValue, tuning.IncreaseHeroStatsPerLevelPercentage);

    /// <inheritdoc cref="LevelUpIncrease(IHeroTuning, int)"/>
    public static int LevelUpIncrease(this IHeroTuning tuning, float baseValue) => Increase((decimal)baseValue, tuning.IncreaseHeroStatsPerLevelPercentage);

    /// <summary>A level-1 value grown to <paramref name="level"/>.</summary>
    public static int ValueAtLevel(this IHeroTuning tuning, int baseValue, int level) => baseValue + (level - 1) * tuning.LevelUpIncrease(baseValue);

    /// <inheritdoc cref="ValueAtLevel(IHeroTuning, int, int)"/>
    public static float ValueAtLevel(this IHeroTuning tuning, float baseValue, int level) => baseValue + (level - 1) * tuning.LevelUpIncrease(baseValue);

    // Exact decimal arithmetic so that halves really are halves before rounding to even (2.5 -> 2, 3.5 -> 4).
    private static int Increase(decimal baseValue, int growthPercentage) =>
        (int)Math.Round(baseValue * growthPercentage / 100m, MidpointRounding.ToEven);
}
