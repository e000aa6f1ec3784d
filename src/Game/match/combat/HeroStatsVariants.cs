namespace Inkbrawl;

/// <summary>Combat tuning delivered with the game settings; percentages are plain numbers (15 means 15 %).</summary>
public sealed class HeroStatsVariants
{
    public const int MAX_HERO_LEVEL = 99;

    public int IncreaseHeroStatsPerLevelPercentage { get; set; }
    public float IncreaseNormalAttackDamagePercentagePerLevel { get; set; }
    public float IncreaseSpecialAttackDamagePercentagePerLevel { get; set; }
    public float IncreaseCriticalChancePercentagePerLevel { get; set; }
    public float IncreaseSpellRegenPerHitPercentagePerLevel { get; set; }
    public float HeroCriticalDamagePercentage { get; set; }
    public float PlayerHpMultiplier { get; set; }
    public float PlayerSpecialAttackPercentage { get; set; }
    public float PlayerSpellRegenPerHit { get; set; }
    public float EnemyHpMultiplier { get; set; }
    public float EnemySpellRegenPerHit { get; set; }
    public float EnemySpellRegenPerPlayerWrongHit { get; set; }
    public float EnemySpecialAttackPercentage { get; set; }
    public float EnemyCriticalChancePercentage { get; set; }

    private const int LevelUpsToMaxLevel = MAX_HERO_LEVEL - 1;

    public int GetLevelUpAtkIncreaseValue(int baseValue) => LevelUpIncrease(baseValue);
    public int GetLevelUpDefIncreaseValue(int baseValue) => LevelUpIncrease(baseValue);
    public int GetLevelUpHpIncreaseValue(float baseValue) => LevelUpIncrease((decimal)baseValue);

    public int GetMaxHeroAtk(int baseValue) => baseValue + LevelUpsToMaxLevel * GetLevelUpAtkIncreaseValue(baseValue);
    public int GetMaxHeroDef(int baseValue) => baseValue + LevelUpsToMaxLevel * GetLevelUpDefIncreaseValue(baseValue);
    public float GetMaxHeroHp(float baseValue) => baseValue + LevelUpsToMaxLevel * GetLevelUpHpIncreaseValue(baseValue);

    public float GetTalentIncreaseValue(string talentType) => talentType switch
    {
        CustomEnums.TalentType.NormAtkDmg => IncreaseNormalAttackDamagePercentagePerLevel,
        CustomEnums.TalentType.SpecAtkDmg => IncreaseSpecialAttackDamagePercentagePerLevel,
        CustomEnums.TalentType.CritChance => IncreaseCriticalChancePercentagePerLevel,
        CustomEnums.TalentType.SpellRegen => IncreaseSpellRegenPerHitPercentagePerLevel,
        _ => 0f,
    };

    public int GetTalentLevel(float currentTalentValue, string talentType)
    {
        var increase = GetTalentIncreaseValue(talentType);
        // Before the tuning arrives every increase is 0; a talent without steps has level 0, not a division by zero.
        return increase == 0f ? 0 : (int)(currentTalentValue / increase);
    }

    // Exact decimal arithmetic so that halves really are halves before rounding to even (2.5 -> 2, 3.5 -> 4).
    private int LevelUpIncrease(decimal baseValue) =>
        (int)Math.Round(baseValue * IncreaseHeroStatsPerLevelPercentage / 100m, MidpointRounding.ToEven);
}
