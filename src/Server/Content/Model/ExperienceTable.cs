namespace Inkbrawl.Server.Content.Model;

/// <summary>Experience needed to reach each hero level: floor(L³ × 4 ÷ 5), the same rule the client's level bar uses.</summary>
public static class ExperienceTable
{
    /// <summary>Index L holds the experience needed to reach level L (index 0 unused, 0).</summary>
    public static readonly IReadOnlyList<int> MinExpByLevel =
        [0, .. Enumerable.Range(1, ContentLimits.MaxHeroLevel).Select(level => (int)Math.Floor(level * (double)level * level * 4 / 5))];

    /// <summary>Experience needed to reach <paramref name="level"/> (1..99).</summary>
    public static int MinExp(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, ContentLimits.MaxHeroLevel);
        return MinExpByLevel[level];
    }

    /// <summary>The highest level (at most 99) whose requirement <paramref name="exp"/> meets.</summary>
    public static int LevelFor(long exp)
    {
        var level = 1;
        while (level < ContentLimits.MaxHeroLevel && MinExpByLevel[level + 1] <= exp) level++;
        return level;
    }
}
