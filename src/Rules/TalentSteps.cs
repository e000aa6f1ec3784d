namespace Inkbrawl.Rules;

/// <summary>Talents rise in steps of a fixed size per talent; the step a value stands at is the value over that size, truncated.</summary>
public static class TalentSteps
{
    /// <summary>What one step of a talent adds; 0 for an unknown key.</summary>
    public static float TalentIncrease(this IHeroTuning tuning, string talentType) => talentType switch
    {
        WireKeys.TalentType.NormAtkDmg => tuning.IncreaseNormalAttackDamagePercentagePerLevel,
        WireKeys.TalentType.SpecAtkDmg => tuning.IncreaseSpecialAttackDamagePercentagePerLevel,
        WireKeys.TalentType.CritChance => tuning.IncreaseCriticalChancePercentagePerLevel,
        WireKeys.TalentType.SpellRegen => tuning.IncreaseSpellRegenPerHitPercentagePerLevel,
        _ => 0f,
    };

    /// <summary>The step a talent value stands at, truncated toward zero; 0 when the talent has no step (as before the tuning arrives).</summary>
    public static int TalentStep(this IHeroTuning tuning, float value, string talentType)
    {
        var increase = tuning.TalentIncrease(talentType);
        return increase > 0f ? (int)(value / increase) : 0;
    }

    /// <summary>
    /// One more step of a talent. The sum is nudged up to the next float when rounding would leave the truncated
    /// step count unchanged, so every paid step shows as one.
    /// </summary>
    public static float NextValue(float value, float increase)
    {
        if (!float.IsFinite(value) || !float.IsFinite(increase) || increase <= 0)
            throw new ArgumentOutOfRangeException(nameof(value), $"A talent of {value} cannot rise by {increase}.");
        var step = (int)(value / increase);
        var next = value + increase;
        while ((int)(next / increase) <= step)
            next = MathF.BitIncrement(next);
        return next;
    }
}
