namespace Inkbrawl.Server.Content.Model;

/// <summary>Bounds on the title's content that only the server checks.</summary>
public static class ContentLimits
{
    public const int MaxEnemiesPerLevel = 6;
}
