namespace Inkbrawl.Rules;

/// <summary>
/// The fight's arithmetic that the game plays and the server judges wins by, in the precision the tuning was balanced
/// with: single precision unless a step says double, integer steps truncating toward zero.
/// </summary>
public static class FightArithmetic
{
    public const int MULTIPLIER_PER_ENEMY_LEVEL = 15;

    /// <summary>Attack or defence of an enemy at a level, grown from its level-1 value by a whole percentage per level.</summary>
    public static int EnemyStat(int baseValue, int enemyLevel, int increasePerLevelPercentage) =>
        baseValue + baseValue * increasePerLevelPercentage / 100 * (AtLeastLevelOne(enemyLevel) - 1);

    /// <summary>The hit-point factor's level bonus: 15 × round(L^¼), both roundings to even, in double precision.</summary>
    public static float EnemyHpLevelBonus(int enemyLevel)
    {
        var root = Math.Round(Math.Pow(AtLeastLevelOne(enemyLevel), 0.25));
        return (float)Math.Round(MULTIPLIER_PER_ENEMY_LEVEL * root);
    }

    public static float EnemyFightHp(float baseHp, int enemyLevel, float enemyHpMultiplier) =>
        baseHp * (enemyHpMultiplier + EnemyHpLevelBonus(enemyLevel));

    /// <summary>Damage before talents and critical hits: (a × 0.606 ÷ d × 100)^1.35.</summary>
    public static float BaseDamage(int attack, int defence)
    {
        // No catalog hero has defence 0; treating it as 1 keeps the damage finite instead of infinite.
        float d = Math.Max(defence, 1);
        return MathF.Pow(attack * 0.606f / d * 100f, 1.35f);
    }

    private static int AtLeastLevelOne(int level) => Math.Max(level, 1);
}
