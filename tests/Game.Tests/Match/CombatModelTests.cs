/*
 * Pins the arithmetic of a fight: starting stats, damage, talents, criticals, spell bars, timers
 * and counters. Most tests build a FightingManager in the order it needs, first the tuning, then
 * the heroes, whose fight stats are worked out from that tuning. They then call its Execute and
 * Update methods directly and compare the change in hit points or spell with hand-worked values.
 * FixedDraws replaces chance, so each critical roll is known beforehand.
 */
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Combat;

namespace Inkbrawl.Game.Tests.Match;

public class CombatModelTests
{
    // Attack 10 against defence 10: (10 × 0.606 ÷ 10 × 100)^1.35.
    private static readonly double D = Math.Pow(60.6, 1.35);

    /// <summary>
    /// Each call builds a new object, so a test can change its growth or multipliers without
    /// touching another test. The percentages are chosen to differ between player and enemy, which
    /// makes a mix-up of the two sides show in the results.
    /// </summary>
    private static HeroStatsVariants Tuning() => new()
    {
        IncreaseHeroStatsPerLevelPercentage = 5,
        IncreaseNormalAttackDamagePercentagePerLevel = 2.5f,
        IncreaseSpecialAttackDamagePercentagePerLevel = 1.5f,
        IncreaseCriticalChancePercentagePerLevel = 0.5f,
        IncreaseSpellRegenPerHitPercentagePerLevel = 4f,
        HeroCriticalDamagePercentage = 50,
        PlayerHpMultiplier = 1,
        PlayerSpecialAttackPercentage = 50,
        PlayerSpellRegenPerHit = 0.1f,
        EnemyHpMultiplier = 1,
        EnemySpellRegenPerHit = 0.2f,
        EnemySpellRegenPerPlayerWrongHit = 0.05f,
        EnemySpecialAttackPercentage = 25,
        EnemyCriticalChancePercentage = 20,
    };

    private static HeroCatalogElement Hero(int atk, int def, float hp, int level = 1, Talents? talents = null) => new()
    {
        Id = "kaji",
        Type = CustomEnums.HeroType.EmberFallHero,
        Name = "Kaji",
        Stats = new Stats { Level = level, Atk = atk, Def = def, Hp = hp },
        Talents = talents ?? new Talents(),
        Skins = new Skins(),
        Settings = new Settings { Rarity = CustomEnums.HeroRarity.Common },
    };

    /// <summary>
    /// These are percentages, not talent levels: 20 turns a factor of 1 into 1.2, and a SpellRegen
    /// of 50 turns 0.1 spell per hit into 0.15.
    /// </summary>
    private static Talents PlayerTalents() => new() { NormAtkDmg = 20, SpecAtkDmg = 10, CritChance = 10, SpellRegen = 50 };

    /// <summary>
    /// Both sides keep attack 10 and defence 10, so a plain hit deals exactly D. That also holds
    /// for an enemy of level 10, because 5 % of 10 is 0.5 and drops to 0 per level. At level 1 the
    /// enemy starts with 1,000 × (1 + 15) = 16,000 hit points.
    /// </summary>
    private static FightingManager Fight(FixedDraws draws, int enemyLevel = 1)
    {
        var fight = new FightingManager(draws);
        fight.InitHeroStatsVariants(Tuning());
        fight.SetPlayerHero(Hero(10, 10, 10_000, talents: PlayerTalents()));
        fight.SetEnemyHero(Hero(10, 10, 1_000), enemyLevel, 0);
        return fight;
    }

    /// <summary>
    /// The relative part allows for float rounding in the fight's values; the absolute part keeps a
    /// small margin when the expected value is 0.
    /// </summary>
    private static void AssertClose(double expected, double actual) =>
        Assert.InRange(actual, expected - Math.Abs(expected) * 1e-5 - 1e-6, expected + Math.Abs(expected) * 1e-5 + 1e-6);

    /// <summary>
    /// Catalog hit points already contain the level growth, so the fight divides it out: 145 at
    /// level 10 with 5 % growth is 145 ÷ 1.45 = 100. The multiplier comes after that. Level 1 has
    /// no growth to remove.
    /// </summary>
    public static TheoryData<float, int, int, float, float> PlayerHpCases => new()
    {
        // catalog hit points, hero level, growth per level, multiplier, fight hit points
        { 145f, 10, 5, 1f, 100f },
        { 145f, 10, 5, 2f, 200f },
        { 120f, 1, 5, 1.5f, 180f },
        { 101f, 3, 10, 1f, 101f * 100f / 120f },
        { 350f, 99, 0, 1f, 350f },
    };

    [Theory]
    [MemberData(nameof(PlayerHpCases))]
    public void Player_fight_hit_points_drop_the_level_growth(float hp, int level, int growth, float multiplier, float expected)
    {
        var tuning = Tuning();
        tuning.IncreaseHeroStatsPerLevelPercentage = growth;
        tuning.PlayerHpMultiplier = multiplier;
        var fight = new FightingManager(new FixedDraws(0.5));
        fight.InitHeroStatsVariants(tuning);
        fight.SetPlayerHero(Hero(40, 30, hp, level));

        AssertClose(expected, fight.GetPlayerHeroCurrentHp());
        Assert.Equal(fight.GetPlayerHeroCurrentHp(), fight.GetPlayerHeroMaxHp());
        // Attack and defence enter the fight as they stand in the catalog, even at a level above
        // 1; only hit points are scaled back.
        Assert.Equal((40, 30, 0f), (fight.GetCurrentPlayerHero().CurrentAtk, fight.GetCurrentPlayerHero().CurrentDef, fight.GetPlayerHeroSpellLoaded()));
    }

    /// <summary>
    /// The growth per level is worked out first in whole numbers, then multiplied by the levels
    /// above 1: 30 × 5 ÷ 100 gives 1, and two levels make 32. Rounding only at the end would give
    /// 33.
    /// </summary>
    public static TheoryData<int, int, int, int> EnemyStatCases => new()
    {
        // level-1 value, enemy level, growth per level, value at that level
        { 30, 3, 5, 32 },   // 150 ÷ 100 drops the half
        { 30, 1, 5, 30 },
        { 50, 10, 10, 95 },
        { 19, 40, 5, 19 },  // a growth below 1 per level never adds up
        { 200, 2, 7, 214 },
    };

    [Theory]
    [MemberData(nameof(EnemyStatCases))]
    public void Enemy_attack_and_defence_grow_in_whole_steps(int baseValue, int level, int growth, int expected)
    {
        var tuning = Tuning();
        tuning.IncreaseHeroStatsPerLevelPercentage = growth;
        var fight = new FightingManager(new FixedDraws(0.5));
        fight.InitHeroStatsVariants(tuning);
        fight.SetEnemyHero(Hero(baseValue, baseValue, 100, talents: PlayerTalents()), level, 0);

        var enemy = fight.GetCurrentEnemyHero();
        Assert.Equal((expected, expected), (enemy.CurrentAtk, enemy.CurrentDef));
        // The record handed out for the enemy carries the fight level and the grown values, not
        // the level 1 of the hero passed in.
        var copy = fight.GetEnemyHeroCatalogElement();
        Assert.Equal((level, expected, expected), (copy.Stats.Level, copy.Stats.Atk, copy.Stats.Def));
    }

    /// <summary>
    /// The rows stand on both sides of each step: the bonus changes at levels 6, 40 and 151. It is
    /// added to the multiplier rather than multiplied with it, so level 6 with multiplier 2 gives
    /// 100 × (2 + 30) = 3,200.
    /// </summary>
    [Theory]
    [InlineData(1, 15f)]
    [InlineData(5, 15f)]
    [InlineData(6, 30f)]
    [InlineData(39, 30f)]
    [InlineData(40, 45f)]
    [InlineData(150, 45f)]
    [InlineData(151, 60f)]
    [InlineData(410, 60f)]
    public void Enemy_hit_points_carry_a_level_bonus(int level, float bonus)
    {
        var tuning = Tuning();
        tuning.EnemyHpMultiplier = 2;
        var fight = new FightingManager(new FixedDraws(0.5));
        fight.InitHeroStatsVariants(tuning);
        fight.SetEnemyHero(Hero(10, 10, 100), level, 3);

        Assert.Equal(bonus, CombatFormulas.EnemyHpLevelBonus(level));
        Assert.Equal(100f * (2f + bonus), fight.GetEnemyCurrentHp());
        Assert.Equal(fight.GetEnemyCurrentHp(), fight.GetEnemyHeroMaxHp());
        Assert.Equal((0f, 0f), (fight.GetCurrentEnemyHero().AutoAttackRateTimer, fight.GetEnemyHeroSpellLoaded()));
    }

    [Fact]
    public void Attack_ten_against_defence_ten_deals_60_6_to_the_power_1_35()
    {
        AssertClose(D, CombatFormulas.BaseDamage(10, 10));
        // Doubling the attack doubles the value inside the power, so damage grows by 2^1.35, about
        // 2.55 times.
        AssertClose(Math.Pow(2 * 60.6, 1.35), CombatFormulas.BaseDamage(20, 10));
    }

    /// <summary>
    /// A critical adds its 50 % to the player's talent percentage instead of multiplying it: 1 +
    /// 0.2 + 0.5 = 1.7, not 1.2 × 1.5 = 1.8. The roll counts as critical when r is at or below the
    /// chance, hence the rows exactly on 10 and 20. A fast hit deals a sixth of a normal one and
    /// loads no spell.
    /// </summary>
    public static TheoryData<string, double, int, double, double, double, double> AttackCases => new()
    {
        // attack, draw (× 100 is r), enemy level, enemy loss ÷ D, player loss ÷ D, player spell, enemy spell
        { "normal", 0.5, 1, 1.2, 0, 0.15, 0 },               // + NormAtkDmg 20 %
        { "normal", 0.1, 1, 1.7, 0, 0.15, 0 },               // r = 10 ≤ CritChance 10: + 50 %
        { "normal", 0.0, 1, 1.7, 0, 0.15, 0 },
        { "special", 0.5, 1, 1.1 * 1.1, 0, 0, 0 },           // (50 ÷ 5 + 100) ÷ 100, + SpecAtkDmg 10 %
        { "special", 0.05, 1, 1.1 * 1.6, 0, 0, 0 },
        { "fast", 0.5, 1, 1.2 / 6, 0, 0, 0 },
        { "fast", 0.1, 1, 1.7 / 6, 0, 0, 0 },
        { "wrong", 0.0, 1, 0, 0, 0, 0.05 },
        { "enemy", 0.5, 1, 0, 1.0, 0, 0.2 },                 // r = 50 > 20
        { "enemy", 0.2, 1, 0, 1.5, 0, 0.2 },                 // r = 20 ≤ 20
        { "enemySpecial", 0.5, 1, 0, 1.29, 0, 0 },           // (120 ÷ 5 + (25 ÷ 5 + 100)) ÷ 100
        { "enemySpecial", 0.2, 1, 0, 1.29 * 1.5, 0, 0 },
        { "enemySpecial", 0.5, 10, 0, (Math.Pow(10, 0.4) * 120 / 5 + 105) / 100, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(AttackCases))]
    public void Attacks_apply_damage_talents_criticals_and_spell(
        string attack, double draw, int enemyLevel, double enemyLoss, double playerLoss, double playerSpell, double enemySpell)
    {
        var draws = new FixedDraws(draw);
        var fight = Fight(draws, enemyLevel);
        var enemyHp = fight.GetEnemyCurrentHp();
        var playerHp = fight.GetPlayerHeroCurrentHp();

        // The specials run here with an empty spell bar and still deal their damage, so the
        // Execute methods leave it to the caller to ask first whether a special is due.
        Action act = attack switch
        {
            "normal" => fight.ExecutePlayerHeroNormalAttack,
            "special" => fight.ExecutePlayerHeroSpecialAttack,
            "fast" => fight.ExecutePlayerHeroFastSpellAttack,
            "wrong" => fight.ExecutePlayerHeroWrongAttack,
            "enemy" => fight.ExecuteEnemyHeroNormalAttack,
            _ => fight.ExecuteEnemyHeroSpecialAttack,
        };
        act();

        AssertClose(enemyLoss * D, enemyHp - fight.GetEnemyCurrentHp());
        AssertClose(playerLoss * D, playerHp - fight.GetPlayerHeroCurrentHp());
        AssertClose(playerSpell, fight.GetPlayerHeroSpellLoaded());
        AssertClose(enemySpell, fight.GetEnemyHeroSpellLoaded());
        // One draw per attack decides the critical; a wrong answer rolls nothing. An extra draw
        // would shift the random sequence for whatever comes next.
        Assert.Equal(attack == "wrong" ? 0 : 1, draws.Taken);
    }

    [Fact]
    public void Special_attacks_empty_their_spell_bar_and_spells_are_not_capped()
    {
        var fight = Fight(new FixedDraws(0.5));
        for (var i = 0; i < 8; i++)
            fight.ExecutePlayerHeroNormalAttack();
        for (var i = 0; i < 6; i++)
            fight.ExecuteEnemyHeroNormalAttack();

        // Eight hits at 0.15 and six at 0.2 both come to 1.2, so the surplus above 1 is kept until
        // the special is used.
        AssertClose(1.2, fight.GetPlayerHeroSpellLoaded());
        AssertClose(1.2, fight.GetEnemyHeroSpellLoaded());
        Assert.True(fight.HasPlayerHeroToExecuteSpecialAttack());
        Assert.True(fight.HasEnemyHeroToExecuteSpecialAttack());

        fight.ExecutePlayerHeroSpecialAttack();
        fight.ExecuteEnemyHeroSpecialAttack();
        Assert.False(fight.HasPlayerHeroToExecuteSpecialAttack());
        Assert.False(fight.HasEnemyHeroToExecuteSpecialAttack());
    }

    [Fact]
    public void Hit_points_go_below_zero_and_a_defeat_is_at_or_below_zero()
    {
        var fight = Fight(new FixedDraws(0.5));
        Assert.False(fight.HasEnemyBeenDefeated());
        var hits = 0;
        while (!fight.HasEnemyBeenDefeated())
        {
            fight.ExecutePlayerHeroNormalAttack();
            hits++;
        }
        // 16,000 ÷ (1.2 × 254.9) is about 52.3, so the 53rd hit defeats the enemy and carries its
        // hit points below zero.
        Assert.Equal((int)Math.Ceiling(16_000 / (1.2 * D)), hits);
        Assert.True(fight.GetEnemyCurrentHp() < 0);
    }

    [Fact]
    public void The_fight_reads_its_own_copy_of_the_hero_record()
    {
        var fight = new FightingManager(new FixedDraws(0.5));
        fight.InitHeroStatsVariants(Tuning());
        var catalogHero = Hero(10, 10, 10_000, level: 3, talents: PlayerTalents());
        fight.SetPlayerHero(catalogHero);
        fight.SetEnemyHero(Hero(10, 10, 1_000), 1, 0);

        // If the fight still read the catalog object, a NormAtkDmg of 500 would make the next hit
        // 6 × D instead of 1.2 × D.
        catalogHero.Talents.NormAtkDmg = 500;
        catalogHero.Stats.Hp = 1;
        var enemyHp = fight.GetEnemyCurrentHp();
        fight.ExecutePlayerHeroNormalAttack();

        AssertClose(1.2 * D, enemyHp - fight.GetEnemyCurrentHp());
        var copy = fight.GetPlayerHeroCatalogElement();
        Assert.NotSame(catalogHero, copy);
        Assert.Equal((catalogHero.Id, catalogHero.Type, catalogHero.Name, 3), (copy.Id, copy.Type, copy.Name, copy.Stats.Level));
        // The copy holds the hit points with the growth of two levels removed, 10,000 ÷ 1.1, and
        // not the 1 written to the catalog object above.
        AssertClose(10_000 * 100.0 / 110, copy.Stats.Hp);
    }

    [Fact]
    public void The_enemy_attacks_at_the_first_check_at_or_after_half_a_second_and_restarts_from_zero()
    {
        var fight = Fight(new FixedDraws(0.5));
        fight.UpdateValuesOnFrameRender(0.3f);
        Assert.False(fight.HasEnemyHeroToExecuteNormalAttack());
        fight.UpdateValuesOnFrameRender(0.3f);
        // A check that answers true also sets the timer back to zero, so asking twice in one frame
        // would lose the attack.
        Assert.True(fight.HasEnemyHeroToExecuteNormalAttack());
        Assert.Equal(0f, fight.GetCurrentEnemyHero().AutoAttackRateTimer);
        // The 0.1 s beyond the half second is dropped. Had it been carried over, 0.1 + 0.45 would
        // already trigger an attack here.
        fight.UpdateValuesOnFrameRender(0.45f);
        Assert.False(fight.HasEnemyHeroToExecuteNormalAttack());
        fight.UpdateValuesOnFrameRender(0.05f);
        Assert.True(fight.HasEnemyHeroToExecuteNormalAttack());
    }

    [Fact]
    public void Combo_fast_spell_timer_and_enemy_index()
    {
        var fight = Fight(new FixedDraws(0.5));
        for (var i = 0; i < 11; i++)
            fight.IncreaseComboCounter();
        // The combo needs twelve increases; eleven are not enough.
        Assert.False(fight.HasPlayerHeroToExecuteFastSpellCombo());
        fight.IncreaseComboCounter();
        Assert.True(fight.HasPlayerHeroToExecuteFastSpellCombo());
        fight.ResetComboCounter();
        Assert.Equal(0, fight.GetPlayerComboCounter());

        fight.ResetFastSpellModeTimer();
        fight.UpdateFastSpellModeTimeLeft(2.9f);
        Assert.False(fight.IsFastSpellModeTimeFinished());
        // Fast spell mode ends once the updates since the reset add up to 3 seconds.
        fight.UpdateFastSpellModeTimeLeft(0.1f);
        Assert.True(fight.IsFastSpellModeTimeFinished());

        Assert.True(fight.IncreaseEnemyHeroIndex(3));
        Assert.True(fight.IncreaseEnemyHeroIndex(3));
        // With three enemies the last index is 2, so the third increase is refused and leaves the
        // index where it was.
        Assert.False(fight.IncreaseEnemyHeroIndex(3));
        Assert.Equal(2, fight.GetEnemyHeroIndex());
        Assert.True(fight.HasToLoadNextEnemy(3));
        Assert.False(fight.HasToLoadNextEnemy(2));
        fight.ResetEnemyIndex();
        Assert.Equal(0, fight.GetEnemyHeroIndex());
    }

    [Fact]
    public void Talent_level_before_the_tuning_arrives_is_zero()
    {
        // With no growth percentages set yet, a talent of 7.4 counts as level 0, so a caller
        // asking early gets a plain number.
        Assert.Equal(0, new HeroStatsVariants().GetTalentLevel(7.4f, CustomEnums.TalentType.NormAtkDmg));
    }
}
