/*
 * Carries the numbers that the fight formulas and the level-up calculations read. The properties
 * start at 0 and are plain storage, with no range checks. The methods pass this object to
 * extension methods, so the growth arithmetic is not repeated here.
 */
namespace Inkbrawl.Match.Combat;

/// <summary>Combat tuning delivered with the game settings; percentages are plain numbers (15 means 15 %).</summary>
public sealed class HeroStatsVariants : IHeroTuning
{
    public const int MAX_HERO_LEVEL = HeroLimits.MaxHeroLevel;

    public int IncreaseHeroStatsPerLevelPercentage { get; set; }
    public float IncreaseNormalAttackDamagePercentagePerLevel { get; set; }
    public float IncreaseSpecialAttackDamagePercentagePerLevel { get; set; }
    public float IncreaseCriticalChancePercentagePerLevel { get; set; }
    public float IncreaseSpellRegenPerHitPercentagePerLevel { get; set; }
    public float HeroCriticalDamagePercentage { get; set; }
    /// <summary>
    /// A factor, not a percentage: 1 leaves the hit points unchanged.
    /// </summary>
    public float PlayerHpMultiplier { get; set; }
    /// <summary>
    /// Divided by 5 before use: 50 makes the special attack 1.1 times a base hit.
    /// </summary>
    public float PlayerSpecialAttackPercentage { get; set; }
    /// <summary>
    /// A share of a full bar of 1.0: at 0.25 and no talent, four correct hits fill it.
    /// </summary>
    public float PlayerSpellRegenPerHit { get; set; }
    public float EnemyHpMultiplier { get; set; }
    public float EnemySpellRegenPerHit { get; set; }
    public float EnemySpellRegenPerPlayerWrongHit { get; set; }
    public float EnemySpecialAttackPercentage { get; set; }
    public float EnemyCriticalChancePercentage { get; set; }

    public int GetLevelUpAtkIncreaseValue(int baseValue) => this.LevelUpIncrease(baseValue);
    public int GetLevelUpDefIncreaseValue(int baseValue) => this.LevelUpIncrease(baseValue);
    public int GetLevelUpHpIncreaseValue(float baseValue) => this.LevelUpIncrease(baseValue);

    /// <summary>
    /// The maximum is the value at MAX_HERO_LEVEL, so it moves with that cap.
    /// </summary>
    public int GetMaxHeroAtk(int baseValue) => this.ValueAtLevel(baseValue, MAX_HERO_LEVEL);
    public int GetMaxHeroDef(int baseValue) => this.ValueAtLevel(baseValue, MAX_HERO_LEVEL);
    public float GetMaxHeroHp(float baseValue) => this.ValueAtLevel(baseValue, MAX_HERO_LEVEL);

    public float GetTalentIncreaseValue(string talentType) => this.TalentIncrease(talentType);

    public int GetTalentLevel(float currentTalentValue, string talentType) => this.TalentStep(currentTalentValue, talentType);
}
