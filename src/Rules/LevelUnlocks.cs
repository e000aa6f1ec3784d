namespace Inkbrawl.Rules;

/// <summary>Each world's levels open one by one: every level up to the highest unlocked one is playable, and winning that one opens the next.</summary>
public static class LevelUnlocks
{
    public static bool IsUnlocked(int levelIndex, int maxUnlockedIndex) => levelIndex <= maxUnlockedIndex;

    /// <summary>Whether winning <paramref name="wonIndex"/> opens the next level of a world of <paramref name="levelCount"/> levels.</summary>
    public static bool WinUnlocksNext(int wonIndex, int maxUnlockedIndex, int levelCount) =>
        wonIndex == maxUnlockedIndex && wonIndex < levelCount - 1;
}
