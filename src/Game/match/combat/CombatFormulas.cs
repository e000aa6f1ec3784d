
namespace Inkbrawl.Match.Combat;

/// <summary>
/// The fight arithmetic, step by step in the precision the tuning was balanced with:
/// single precision unless a step says double, integer steps truncating toward zero.
/// </summary>
public static class CombatFormulas
{
    /// <summary>Fight hit points of the player's hero: the catalog's level growth is taken out again.</summary>
    public static float PlayerFightHp(float catalogHp, int heroLevel, HeroStatsVariants tuning)
    {
        var denominator = (heroLevel - 1) * tuning.IncreaseHeroStatsPerLevelPercentage + 100;
        return catalogHp * 100f / denominator * tuning.PlayerHpMultiplier;
    }

    /// <summary>Attack or defence of an enemy at a level, grown from its level-1 value.</summary>
    public static int EnemyStat(int baseValue, int enemyLevel, HeroStatsVariants tuning) =>
        FightArithmetic.EnemyStat(baseValue, enemyLevel, tuning.IncreaseHeroStatsPerLevelPercentage);

    public static float EnemyHpLevelBonus(int enemyLevel) => FightArithmetic.EnemyHpLevelBonus(enemyLevel);

    public static float EnemyFightHp(float baseHp, int enemyLevel, HeroStatsVariants tuning) =>
        FightArithmetic.EnemyFightHp(baseHp, enemyLevel, tuning.EnemyHpMultiplier);

    public static float BaseDamage(int attack, int defence) => FightArithmetic.BaseDamage(attack, defence);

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
}
