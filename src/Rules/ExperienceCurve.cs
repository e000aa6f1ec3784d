namespace Inkbrawl.Rules;

/// <summary>Experience needed to reach each hero level: floor(L³ × 4 ÷ 5) in double precision.</summary>
public static class ExperienceCurve
{
    public static int MinExp(int level) => (int)Math.Floor((double)level * level * level * 4d / 5d);

    /// <summary>The highest level, at most the top level, whose requirement <paramref name="exp"/> meets.</summary>
    public static int LevelFor(long exp)
    {
        var level = 1;
        while (level < HeroLimits.MaxHeroLevel && MinExp(level + 1) <= exp) level++;
        return level;
    }
}
