/*
 * Carries the combat tuning as one immutable value, which TitleContent exposes as Tuning.
 * HeroGrowth passes it to HeroStats.GrownTo, which calls ValueAtLevel on it for Atk, Hp and Def.
 * That growth starts from the catalog's level-1 values each time, so a changed percentage applies
 * to the whole climb and never compounds on stats already grown.
 */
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
    float EnemyCriticalChancePercentage) : IHeroTuning
{
    /// <summary>
    /// Keys come from nameof, so renaming a record parameter also renames the key sent to the
    /// client, and a new parameter reaches the client only once it has an entry here. Values go out
    /// unscaled: 15 is written as 15, not 0.15.
    /// </summary>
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
