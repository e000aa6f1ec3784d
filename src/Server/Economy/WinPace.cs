using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Players;

namespace Inkbrawl.Server.Economy;

/// <summary>
/// How soon after the player's previous paid win another win can be an honest one: the victory window's buttons
/// wait half a second before a retry or the next level can be tapped, then every enemy of the level must take its
/// correct taps one a frame at 60 frames a second, each of them a critical hit with the hero's talent. Only half
/// of that time is required, so that no player is refused; a client replaying wins is held to that pace.
/// </summary>
public static class WinPace
{
    public const double TapsPerSecond = 60;
    public const double WindowSeconds = 0.5;
    public const double Margin = 0.5;

    public static TimeSpan Shortest(OwnedHero hero, LevelDefinition level, TitleContent content) =>
        TimeSpan.FromSeconds((WindowSeconds + Math.Max(0, TapsToWin(hero, level, content) - 1) / TapsPerSecond) * Margin);

    /// <summary>Correct taps that defeat every enemy of the level when each one hits as hard as it can.</summary>
    public static long TapsToWin(OwnedHero hero, LevelDefinition level, TitleContent content)
    {
        var tuning = content.Tuning;
        var hitFactor = (1f + hero.Talents.NormAtkDmg / 100f) * (1f + tuning.HeroCriticalDamagePercentage / 100f);
        var taps = 0L;
        foreach (var id in level.Enemies)
        {
            var enemy = content.FindHero(id)?.Stats ?? throw new InvalidOperationException($"The level's enemy '{id}' is not a catalog hero.");
            var defence = FightArithmetic.EnemyStat(enemy.Def, level.EnemyLevel, tuning.IncreaseHeroStatsPerLevelPercentage);
            var hp = FightArithmetic.EnemyFightHp(enemy.Hp, level.EnemyLevel, tuning.EnemyHpMultiplier);
            var hit = FightArithmetic.BaseDamage(hero.Stats.Atk, defence) * hitFactor;
            taps += Math.Max(1L, (long)Math.Ceiling(hp / hit));
        }
        return taps;
    }
}
