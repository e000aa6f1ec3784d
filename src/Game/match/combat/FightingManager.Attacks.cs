/*
 * Resolves the blows of a fight by changing the two current fighters in place. Each attack takes
 * base damage from the attacker's attack and the other side's defence, adds its extras and
 * subtracts the sum from the target's hit points. Those are not clamped at 0, so defeat is tested
 * as at or below 0. Both heroes and the tuning must be set beforehand.
 */
using Inkbrawl.Backend.Catalog;

namespace Inkbrawl.Match.Combat;

public sealed partial class FightingManager
{
    /// <summary>A correct tap.</summary>
    public void ExecutePlayerHeroNormalAttack()
    {
        var talents = playerHero.Talents;
        currentPlayerHero.CurrentSpellLoaded += CombatFormulas.PlayerSpellPerHit(talents.SpellRegen, heroStatsVariants);
        var damage = CombatFormulas.BaseDamage(currentPlayerHero.CurrentAtk, currentEnemyHero.CurrentDef);
        // Talent and critical extras are both shares of the base damage and do not compound: base
        // 50 with a talent of 10 adds 5, and a critical is still reckoned on 50.
        var talentExtra = talents.NormAtkDmg / 100f * damage;
        var criticalExtra = PlayerCriticalExtra(damage);
        currentEnemyHero.CurrentHp -= damage + talentExtra + criticalExtra;
    }

    /// <summary>A wrong tap: no damage, the enemy's spell grows.</summary>
    public void ExecutePlayerHeroWrongAttack() =>
        currentEnemyHero.CurrentSpellLoaded += heroStatsVariants.EnemySpellRegenPerPlayerWrongHit;

    /// <summary>
    /// Empties the whole bar, so a surplus over 1.0 is lost. The bar is not tested here; callers
    /// ask HasPlayerHeroToExecuteSpecialAttack first.
    /// </summary>
    public void ExecutePlayerHeroSpecialAttack()
    {
        currentPlayerHero.CurrentSpellLoaded = 0f;
        var damage = CombatFormulas.BaseDamage(currentPlayerHero.CurrentAtk, currentEnemyHero.CurrentDef)
            * CombatFormulas.PlayerSpecialFactor(heroStatsVariants);
        var talentExtra = playerHero.Talents.SpecAtkDmg / 100f * damage;
        var criticalExtra = PlayerCriticalExtra(damage);
        currentEnemyHero.CurrentHp -= damage + talentExtra + criticalExtra;
    }

    /// <summary>One tap in fast-spell mode: a sixth of a normal hit, and no spell gained.</summary>
    public void ExecutePlayerHeroFastSpellAttack()
    {
        var damage = CombatFormulas.BaseDamage(currentPlayerHero.CurrentAtk, currentEnemyHero.CurrentDef);
        var talentExtra = playerHero.Talents.NormAtkDmg / 100f * damage;
        var criticalExtra = PlayerCriticalExtra(damage);
        // The extras are divided too: base 30 with a talent of 10 and no critical takes off 33 / 6
        // = 5.5.
        currentEnemyHero.CurrentHp -= (damage + talentExtra + criticalExtra) / 6f;
    }

    public void ExecuteEnemyHeroNormalAttack()
    {
        currentEnemyHero.CurrentSpellLoaded += heroStatsVariants.EnemySpellRegenPerHit;
        var damage = CombatFormulas.BaseDamage(currentEnemyHero.CurrentAtk, currentPlayerHero.CurrentDef);
        var criticalExtra = EnemyCriticalExtra(damage);
        currentPlayerHero.CurrentHp -= damage + criticalExtra;
    }

    public void ExecuteEnemyHeroSpecialAttack()
    {
        currentEnemyHero.CurrentSpellLoaded = 0f;
        // The factor grows with the level stored by SetEnemyHero.
        var damage = CombatFormulas.BaseDamage(currentEnemyHero.CurrentAtk, currentPlayerHero.CurrentDef)
            * CombatFormulas.EnemySpecialFactor(enemyHero.Stats.Level, heroStatsVariants);
        var criticalExtra = EnemyCriticalExtra(damage);
        currentPlayerHero.CurrentHp -= damage + criticalExtra;
    }

    private float PlayerCriticalExtra(float damage) => CriticalExtra(playerHero.Talents.CritChance, damage);

    private float EnemyCriticalExtra(float damage) => CriticalExtra(heroStatsVariants.EnemyCriticalChancePercentage, damage);

    // Every attack draws once, over the closed range 0 to 100.
    private float CriticalExtra(float chancePercentage, float damage)
    {
        var r = (float)(random.NextClosed() * 100.0);
        // The comparison includes equality, so a chance of 100 passes for every draw. With a
        // critical damage of 50, a hit of 40 gains 20.
        return r <= chancePercentage ? heroStatsVariants.HeroCriticalDamagePercentage / 100f * damage : 0f;
    }
}
