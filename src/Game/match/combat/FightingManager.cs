/*
 * Holds the state of one fight and answers the questions that steer it. The tuning must be set
 * first, then the two heroes, because setting a hero computes its hit points from the tuning at
 * that moment. For each side a catalog copy keeps the starting values, while a small current
 * object carries those that change. Time enters only through the two update methods, and the Has
 * and Is queries tell the caller when to act.
 */
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Match.Combat;

/// <summary>
/// The two fighters of a match and their arithmetic: hit points, spell bars, combo, fast-spell timer and
/// the enemy's auto-attack timer. It knows nothing of turns or screens; the match controller drives it.
/// </summary>
public sealed partial class FightingManager(IUniformRandom random)
{
    public const int COMBO_COUNTER_MAX = 12;
    public const float FAST_SPELL_MODE_DURATION = 3.0f;
    /// <summary>
    /// Measured in the unit of the dt given to UpdateValuesOnFrameRender.
    /// </summary>
    public const float ENEMY_ATTACK_TIMER_LIMIT = 0.5f;
    public const int MULTIPLIER_PER_ENEMY_LEVEL = Rules.FightArithmetic.MULTIPLIER_PER_ENEMY_LEVEL;

    private PlayerHero currentPlayerHero = new();
    /// <summary>
    /// A new EnemyHero has 0 hit points, so HasEnemyBeenDefeated returns true until SetEnemyHero
    /// has run.
    /// </summary>
    private EnemyHero currentEnemyHero = new();
    private int enemyHeroIndex;
    /// <summary>
    /// Its Stats.Hp is the fight's maximum; damage touches only currentPlayerHero.
    /// </summary>
    private HeroCatalogElement playerHero = new();
    private HeroCatalogElement enemyHero = new();
    private HeroStatsVariants heroStatsVariants = new();
    private int comboCounter;
    private float fastSpellModeTimeLeft;

    public FightingManager() : this(new SystemUniformRandom())
    {
    }

    /// <summary>
    /// Fighters already set keep the hit points computed from the earlier tuning. Under the default
    /// tuning the multiplier is 0, and so are the player's hit points.
    /// </summary>
    public void InitHeroStatsVariants(HeroStatsVariants record) => heroStatsVariants = record;

    public HeroStatsVariants GetHeroStatsVariants() => heroStatsVariants;

    public void SetPlayerHero(HeroCatalogElement hero)
    {
        // With 10 % growth, a level 6 hero of 150 catalog hit points has a denominator of 5 * 10 +
        // 100 = 150, giving 100 before the multiplier. Attack and defence are used as the catalog
        // has them.
        var hp = CombatFormulas.PlayerFightHp(hero.Stats.Hp, hero.Stats.Level, heroStatsVariants);
        playerHero = FightCopy(hero, new Stats { Level = hero.Stats.Level, Exp = hero.Stats.Exp, Atk = hero.Stats.Atk, Def = hero.Stats.Def, Hp = hp });
        currentPlayerHero = new PlayerHero
        {
            CurrentAtk = hero.Stats.Atk,
            CurrentDef = hero.Stats.Def,
            CurrentHp = hp,
            CurrentSpellLoaded = 0f,
        };
    }

    /// <param name="hero">the enemy's level-1 record</param>
    /// <param name="heroLevel">the level's enemy level</param>
    /// <param name="heroIndex">kept for the callers' sake; the index is moved by <see cref="IncreaseEnemyHeroIndex"/></param>
    public void SetEnemyHero(HeroCatalogElement hero, int heroLevel, int heroIndex)
    {
        // The record comes in at level 1, so attack, defence and hit points are all grown here;
        // passing stats that are already grown would count the level twice.
        var atk = CombatFormulas.EnemyStat(hero.Stats.Atk, heroLevel, heroStatsVariants);
        var def = CombatFormulas.EnemyStat(hero.Stats.Def, heroLevel, heroStatsVariants);
        var hp = CombatFormulas.EnemyFightHp(hero.Stats.Hp, heroLevel, heroStatsVariants);
        enemyHero = FightCopy(hero, new Stats { Level = heroLevel, Exp = hero.Stats.Exp, Atk = atk, Def = def, Hp = hp });
        // A fresh object gives each new enemy an empty spell bar and a full wait before its first
        // normal attack.
        currentEnemyHero = new EnemyHero
        {
            AutoAttackRateTimer = 0f,
            CurrentAtk = atk,
            CurrentDef = def,
            CurrentHp = hp,
            CurrentSpellLoaded = 0f,
        };
    }

    public void UpdateValuesOnFrameRender(float dt) => currentEnemyHero.AutoAttackRateTimer += dt;

    /// <summary>True once the enemy's timer has reached the limit; the timer then restarts from 0, not from the overshoot.</summary>
    public bool HasEnemyHeroToExecuteNormalAttack()
    {
        if (currentEnemyHero.AutoAttackRateTimer < ENEMY_ATTACK_TIMER_LIMIT)
            return false;
        // Answering true uses up the attack, so ask once per check and act on the answer.
        currentEnemyHero.AutoAttackRateTimer = 0f;
        return true;
    }

    /// <summary>
    /// Asking leaves the bar as it is; the special attack itself empties it, so this stays true
    /// until then.
    /// </summary>
    public bool HasEnemyHeroToExecuteSpecialAttack() => currentEnemyHero.CurrentSpellLoaded >= 1f;
    public bool HasPlayerHeroToExecuteSpecialAttack() => currentPlayerHero.CurrentSpellLoaded >= 1f;

    public float GetPlayerHeroSpellLoaded() => currentPlayerHero.CurrentSpellLoaded;
    public float GetEnemyHeroSpellLoaded() => currentEnemyHero.CurrentSpellLoaded;
    public float GetPlayerHeroMaxHp() => playerHero.Stats.Hp;
    public float GetEnemyHeroMaxHp() => enemyHero.Stats.Hp;
    public float GetPlayerHeroCurrentHp() => currentPlayerHero.CurrentHp;
    public float GetEnemyCurrentHp() => currentEnemyHero.CurrentHp;
    public bool HasEnemyBeenDefeated() => currentEnemyHero.CurrentHp <= 0f;

    public void IncreaseComboCounter() => comboCounter++;
    public void ResetComboCounter() => comboCounter = 0;
    public int GetPlayerComboCounter() => comboCounter;
    public int GetComboCounterMax() => COMBO_COUNTER_MAX;
    /// <summary>
    /// True from the 12th correct tap on. The counter runs on past 12 until ResetComboCounter is
    /// called.
    /// </summary>
    public bool HasPlayerHeroToExecuteFastSpellCombo() => comboCounter > COMBO_COUNTER_MAX - 1;

    public void ResetFastSpellModeTimer() => fastSpellModeTimeLeft = FAST_SPELL_MODE_DURATION;
    public void UpdateFastSpellModeTimeLeft(float dt) => fastSpellModeTimeLeft -= dt;
    /// <summary>
    /// Also true before the first ResetFastSpellModeTimer, as the time left starts at 0.
    /// </summary>
    public bool IsFastSpellModeTimeFinished() => fastSpellModeTimeLeft <= 0f;
    public float GetFastSpellModeTimeLeft() => fastSpellModeTimeLeft;
    public float GetFastSpellModeStartingTime() => FAST_SPELL_MODE_DURATION;

    public void ResetEnemyIndex() => enemyHeroIndex = 0;
    public int GetEnemyHeroIndex() => enemyHeroIndex;

    /// <summary>
    /// Moves to the next enemy, or returns false and stays on the last one. With 3 enemies the
    /// index goes 0, 1, 2, and the third call returns false.
    /// </summary>
    public bool IncreaseEnemyHeroIndex(int enemiesCount)
    {
        if (enemyHeroIndex + 1 >= enemiesCount)
            return false;
        enemyHeroIndex++;
        return true;
    }

    /// <summary>
    /// False for a count of 0; otherwise it tells whether the index points at an existing enemy.
    /// </summary>
    public bool HasToLoadNextEnemy(int enemiesCount) => enemyHeroIndex < enemiesCount;

    /// <summary>
    /// Hands out the live object, so changes reach the fight. SetPlayerHero replaces it, which
    /// leaves a reference held from before out of date.
    /// </summary>
    public PlayerHero GetCurrentPlayerHero() => currentPlayerHero;
    public EnemyHero GetCurrentEnemyHero() => currentEnemyHero;
    public HeroCatalogElement GetPlayerHeroCatalogElement() => playerHero;
    public HeroCatalogElement GetEnemyHeroCatalogElement() => enemyHero;

    // A private copy of the record, so that catalog changes during a match do not reach the fight.
    private static HeroCatalogElement FightCopy(HeroCatalogElement hero, Stats stats) => new()
    {
        Id = hero.Id,
        Type = hero.Type,
        Name = hero.Name,
        Currency = hero.Currency,
        Price = hero.Price,
        IsEquipped = hero.IsEquipped,
        IsBought = hero.IsBought,
        Stats = stats,
        Talents = hero.Talents.Copy(),
        Skins = hero.Skins.Copy(),
        Settings = hero.Settings.Copy(),
    };
}
