namespace Inkbrawl.Rules;

/// <summary>Bounds on a hero that the client offers up to and the server refuses beyond.</summary>
public static class HeroLimits
{
    public const int MaxHeroLevel = 99;
    public const int MaxTalentSteps = 20;

    /// <summary>Level-ups from level 1 to the top level.</summary>
    public const int LevelUpsToMaxLevel = MaxHeroLevel - 1;
}
