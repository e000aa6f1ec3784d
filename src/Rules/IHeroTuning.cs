namespace Inkbrawl.Rules;

/// <summary>The fields of the combat tuning record that hero growth and talent steps are computed from.</summary>
public interface IHeroTuning
{
    /// <summary>Whole percent of a level-1 value that each level-up adds.</summary>
    int IncreaseHeroStatsPerLevelPercentage { get; }

    float IncreaseNormalAttackDamagePercentagePerLevel { get; }
    float IncreaseSpecialAttackDamagePercentagePerLevel { get; }
    float IncreaseCriticalChancePercentagePerLevel { get; }
    float IncreaseSpellRegenPerHitPercentagePerLevel { get; }
}
