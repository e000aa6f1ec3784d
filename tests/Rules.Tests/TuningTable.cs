namespace Inkbrawl.Rules.Tests;

/// <summary>A tuning record as either side reads it, with talent steps 2.5, 1.5, 0.5 and 4.</summary>
internal sealed record TuningTable(int IncreaseHeroStatsPerLevelPercentage = 10, float StepSize = 1f) : IHeroTuning
{
    public float IncreaseNormalAttackDamagePercentagePerLevel => 2.5f * StepSize;
    public float IncreaseSpecialAttackDamagePercentagePerLevel => 1.5f * StepSize;
    public float IncreaseCriticalChancePercentagePerLevel => 0.5f * StepSize;
    public float IncreaseSpellRegenPerHitPercentagePerLevel => 4f * StepSize;
}
