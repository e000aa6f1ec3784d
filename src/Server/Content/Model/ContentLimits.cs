namespace Inkbrawl.Server.Content.Model;

/// <summary>Bounds the client also enforces on heroes.</summary>
public static class ContentLimits
{
    public const int MaxHeroLevel = 99;
    public const int MaxTalentSteps = 20;
    public const int MaxEnemiesPerLevel = 6;
}
