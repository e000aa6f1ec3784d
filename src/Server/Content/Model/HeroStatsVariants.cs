using System.Text.Json.Nodes;

namespace Inkbrawl.Server.Content.Model;

/// <summary>The combat tuning record; its JSON keys are the client's field names. Percentages are plain numbers (15 means 15 %).</summary>
public sealed record HeroStatsVariants(
    int IncreaseHeroStatsPerLevelPercentage,
    float IncreaseNormalAttackDamagePercentagePerLevel,
    float IncreaseSpecialAttackDamagePercentagePerLevel,
    float IncreaseCriticalChancePercentagePerLevel,
    float IncreaseSpellRegenPerHitPercentagePerLevel,
    float HeroCriticalDamagePercentage,
    float PlayerHpMultiplier,
    float PlayerSpecialAttackPercentage,
    float PlayerSpellRegenPerHit,
    float EnemyHpMultiplier,
    float EnemySpellRegenPerHit,
    float EnemySpellRegenPerPlayerWrongHit,
    float EnemySpecialAttackPercentage,
    float EnemyCriticalChancePercentage)
{
    /// <summary>What one level-up adds to a level-1 value: value × growth ÷ 100, exact, halves to even.</summary>
    public int LevelUpIncrease(float baseValue) =>
        (int)Math.Round((decimal)baseValue * IncreaseHeroStatsPerLevelPercentage / 100m, MidpointRounding.ToEven);

    /// <summary>What one step of a talent adds; 0 for an unknown key.</summary>
    public float TalentIncrease(string talentType) => talentType switch
    {
        ContentKeys.TalentType.NormAtkDmg => IncreaseNormalAttackDamagePercentagePerLevel,
        ContentKeys.TalentType.SpecAtkDmg => IncreaseSpecialAttackDamagePercentagePerLevel,
        ContentKeys.TalentType.CritChance => IncreaseCriticalChancePercentagePerLevel,
        ContentKeys.TalentType.SpellRegen => IncreaseSpellRegenPerHitPercentagePerLevel,
        _ => 0,
    };

    /// <summary>The step a talent value stands at, truncated as the client does; 0 when the talent has no step.</summary>
    public int TalentStep(float value, string talentType)
    {
        var increase = TalentIncrease(talentType);
        return increase > 0 ? (int)(value / increase) : 0;
    }

    public JsonObject ToClientJson() => new()
    {
        [nameof(IncreaseHeroStatsPerLevelPercentage)] = IncreaseHeroStatsPerLevelPercentage,
        [nameof(IncreaseNormalAttackDamagePercentagePerLevel)] = IncreaseNormalAttackDamagePercentagePerLevel,
        [nameof(IncreaseSpecialAttackDamagePercentagePerLevel)] = IncreaseSpecialAttackDamagePercentagePerLevel,
        [nameof(IncreaseCriticalChancePercentagePerLevel)] = IncreaseCriticalChancePercentagePerLevel,
        [nameof(IncreaseSpellRegenPerHitPercentagePerLevel)] = IncreaseSpellRegenPerHitPercentagePerLevel,
        [nameof(HeroCriticalDamagePercentage)] = HeroCriticalDamagePercentage,
        [nameof(PlayerHpMultiplier)] = PlayerHpMultiplier,
        [nameof(PlayerSpecialAttackPercentage)] = PlayerSpecialAttackPercentage,
        [nameof(PlayerSpellRegenPerHit)] = PlayerSpellRegenPerHit,
        [nameof(EnemyHpMultiplier)] = EnemyHpMultiplier,
        [nameof(EnemySpellRegenPerHit)] = EnemySpellRegenPerHit,
        [nameof(EnemySpellRegenPerPlayerWrongHit)] = EnemySpellRegenPerPlayerWrongHit,
        [nameof(EnemySpecialAttackPercentage)] = EnemySpecialAttackPercentage,
        [nameof(EnemyCriticalChancePercentage)] = EnemyCriticalChancePercentage,
    };
}
