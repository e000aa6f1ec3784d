namespace Inkbrawl;

/// <summary>
/// The fight arithmetic, step by step in the precision the tuning was balanced with:
/// single precision unless a step says double, integer steps truncating toward zero.
/// </summary>
public static class CombatFormulas
{
    public const int MULTIPLIER_PER_ENEMY_LEVEL = 15;

    /// <summary>Fight hit points of the player's hero: the catalog's level growth is taken out again.</summary>
    public static float PlayerFightHp(float catalogHp, int heroLevel, HeroStatsVariants tuning)
    {
        var denominator = (heroLevel - 1) * tuning.IncreaseHeroStatsPerLevelPercentage + 100;
        return catalogHp * 100f / denominator * tuning.PlayerHpMultiplier;
    }

    /// <summary>Attack or defence of an enemy at a level, grown from its level-1 value.</summary>
    public static int EnemyStat(int baseValue, int enemyLevel, HeroStatsVariants tuning) =>
        baseValue + baseValue * tuning.IncreaseHeroStatsPerLevelPercentage / 100 * (AtLeastLevelOne(enemyLevel) - 1);

    /// <summary>The hit-point factor's level bonus: 15 × round(L^¼), both roundings to even, in double precision.</summary>
    public static float EnemyHpLevelBonus(int enemyLevel)
    {
        var root = Math.Round(Math.Pow(AtLeastLevelOne(enemyLevel), 0.25));
        return (float)Math.Round(MULTIPLIER_PER_ENEMY_LEVEL * root);
    }

    public static float EnemyFightHp(float baseHp, int enemyLevel, HeroStatsVariants tuning) =>
        baseHp * (tuning.EnemyHpMultiplier + EnemyHpLevelBonus(enemyLevel));

    /// <summary>Damage before talents and critical hits: (a × 0.606 ÷ d × 100)^1.35.</summary>
    public static float BaseDamage(int attack, int defence)
    {
        // No catalog hero has defence 0; treating it as 1 keeps the damage finite instead of infinite.
        float d = Math.Max(defence, 1);
        return MathF.Pow(attack * 0.606f / d * 100f, 1.35f);
    }

    /// <summary>Factor of the player's special attack over a base hit.</summary>
    public static float PlayerSpecialFactor(HeroStatsVariants tuning) =>
        (tuning.PlayerSpecialAttackPercentage / 5f + 100f) / 100f;

    /// <summary>Factor of the enemy's special attack over a base hit; stronger with the enemy's level.</summary>
    public static float EnemySpecialFactor(int enemyLevel, HeroStatsVariants tuning)
    {
        var k = (float)(Math.Pow(enemyLevel, 0.4) * 120.0);
        return (k / 5f + (tuning.EnemySpecialAttackPercentage / 5f + 100f)) / 100f;
    }

    /// <summary>Spell the player gains per correct hit, scaled by the SpellRegen talent.</summary>
    public static float PlayerSpellPerHit(float spellRegenTalent, HeroStatsVariants tuning) =>
        tuning.PlayerSpellRegenPerHit * ((spellRegenTalent + 100f) / 100f);

    private static int AtLeastLevelOne(int level) => Math.Max(level, 1);
}
