/*
 * Plays whole matches headless through the real panel and checks the fight's rules: combo,
 * fast-spell mode, the special attack, and the order of the enemy's strikes. Each test enters a
 * match through MatchGame, presses start and waits for a cue, because a tap helper throws while no
 * cue is shown. Clicks and frame steps then drive the game, and the outcome is read both from the
 * panel's widgets and from the session. Some tests also write the current enemy's fields directly,
 * to reach a rare state without playing up to it.
 */
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Combat;

namespace Inkbrawl.Game.Tests.Match;

public class MatchFightTests
{
    /// <summary>
    /// Asks MatchGame again at each use rather than keeping a reference, so nothing is read before
    /// a test has entered its match.
    /// </summary>
    private static SessionDataManager Session => MatchGame.Session;

    [Fact]
    public async Task Twelve_correct_taps_open_fast_spell_mode_and_a_wrong_tap_resets_the_combo()
    {
        // A level of three enemies, so that seventeen hits do not end it.
        await using var game = await MatchGame.EnterAsync(levelIndex: 5);
        var panel = game.Panel;
        game.PressStart();
        game.RunUntilCue();

        // The hero strikes in the very frame of the tap, with the move of the button tapped.
        var figure = game.Harness.Engine.FindObjectsOfType<AnimatorManager>().Single(a => a.container?.Name == "PlayerContainer").heroAnimator!;
        // Read before the tap, since the cue on screen can change with it. ColorType counts from 0
        // while the animator states count from 1, so colour 0 must play "Attack1".
        var first = game.CueShown()!.Value;
        game.TapCorrect();
        Assert.True(figure.IsInState("Attack" + ((int)first + 1)));

        // One tap plus four makes a combo of 5, and the ring fills by twelfths.
        game.TapCorrect(4);
        Assert.Equal("5", panel.lblComboCounterNr.Text);
        Assert.Equal(5f / 12f, panel.imgComboCounter.FillAmount, 5);
        // Taken just before the wrong tap, which must leave the enemy's health alone, charge its
        // spell by at least 0.1 and replace the cue. The 1e-6 below absorbs float rounding.
        var enemyHp = Session.GetEnemyHeroCurrentHp();
        var enemySpell = Session.GetEnemyHeroSpellLoaded();
        var cue = game.CueShown();
        game.TapWrong();
        Assert.Equal(0, Session.GetPlayerComboCounter());
        Assert.Equal("0", panel.lblComboCounterNr.Text);
        Assert.Equal(enemyHp, Session.GetEnemyHeroCurrentHp());
        Assert.True(Session.GetEnemyHeroSpellLoaded() >= enemySpell + 0.1f - 1e-6f);
        Assert.NotEqual(cue, game.CueShown());

        // Counted from zero again after the wrong tap: the eleventh hit still leaves the match
        // playing, and the twelfth pauses it and empties the combo.
        game.TapCorrect(11);
        Assert.Equal(CustomEnums.GameStatus.Playing, game.Status);
        Assert.Equal(11, Session.GetPlayerComboCounter());
        game.TapCorrect();
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        Assert.Equal(0, Session.GetPlayerComboCounter());
        Assert.Equal("0", panel.lblComboCounterNr.Text);

        // 1.1 s of lead-in, during which the enemy cannot act.
        var playerHp = Session.GetPlayerHeroCurrentHp();
        var leadIn = game.Time;
        game.Harness.RunUntil(() => game.Status == CustomEnums.GameStatus.FastSpellMode, maxFrames: 120);
        // The tolerance is one and a half frames of 1/60 s, so 1.075 to 1.125 s passes.
        Assert.InRange(game.Time - leadIn, 1.1 - 1.5 / 60, 1.1 + 1.5 / 60);
        Assert.Equal(playerHp, Session.GetPlayerHeroCurrentHp());
        Assert.True(MatchGame.Shown(panel.btnFastSpell));
        Assert.True(MatchGame.Shown(panel.imgFastSpellTimer));
        Assert.False(MatchGame.Shown(panel.btnColor1));
        Assert.Null(game.CueShown());

        var hp = Session.GetEnemyHeroCurrentHp();
        game.Harness.Click(panel.btnFastSpell);
        Assert.True(Session.GetEnemyHeroCurrentHp() < hp);
        game.Harness.RunFor(1.5);
        // Half of the three seconds has gone, so the timer should stand near 0.5; the wide range
        // leaves room for the frames spent on clicks.
        Assert.InRange(panel.imgFastSpellTimer.FillAmount, 0.3f, 0.7f);

        // Three seconds of fast spells, then half a second back before the next cue.
        game.Harness.RunUntil(() => game.Status == CustomEnums.GameStatus.Paused, maxFrames: 120);
        Assert.True(MatchGame.Shown(panel.btnColor1));
        Assert.False(MatchGame.Shown(panel.btnFastSpell));
        var leadOut = game.Time;
        game.Harness.RunUntil(() => game.Status == CustomEnums.GameStatus.Playing, maxFrames: 120);
        Assert.InRange(game.Time - leadOut, 0.5 - 1.5 / 60, 0.5 + 1.5 / 60);
        Assert.NotNull(game.CueShown());
    }

    [Fact]
    public async Task A_special_attack_lands_after_six_seconds_even_with_a_pause_in_the_middle()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        game.StartAndLoadSpecialAttack();
        Assert.True(MatchGame.Shown(panel.btnExecuteSpecialAttack));

        var enemyHp = Session.GetEnemyHeroCurrentHp();
        game.Harness.Click(panel.btnExecuteSpecialAttack);
        // The six seconds are measured from here on the engine's clock.
        var pressed = game.Time;
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        Assert.False(MatchGame.Shown(panel.btnExecuteSpecialAttack));
        Assert.False(MatchGame.Shown(panel.btnColor1));
        Assert.Null(game.CueShown());

        game.Harness.RunFor(2.0);
        game.Harness.Click(panel.btnPause);
        Assert.True(MatchGame.Shown(panel.gamePausedModal));
        game.Harness.RunFor(1.0);
        game.Harness.Click(panel.gamePausedModal.btnResumeGame);
        Assert.False(MatchGame.Shown(panel.gamePausedModal));
        Assert.True(panel.modalArea.ActiveInHierarchy);
        // Resuming returns to the special attack's wait, during which the enemy cannot act.
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        Assert.Equal(enemyHp, Session.GetEnemyHeroCurrentHp());

        // The player's spell charge dropping to zero marks the landing. The paused second counts
        // towards the wait: 2 s before the pause and 1 s behind it leave about 3 s. A wait that
        // stopped with the pause would end near 7 s and fail the range.
        game.Harness.RunUntil(() => Session.GetPlayerHeroSpellLoaded() == 0f, maxFrames: 400);
        Assert.InRange(game.Time - pressed, 6.0 - 1.5 / 60, 6.0 + 1.5 / 60);
        Assert.True(Session.GetEnemyHeroCurrentHp() < enemyHp);
        Assert.True(MatchGame.Shown(panel.btnColor1));
        Assert.Equal(CustomEnums.GameStatus.Playing, game.Status);

        // The empty modal area left by the pause lets the taps through.
        game.RunUntilCue();
        // Compared with its own earlier value, because the number of taps that loaded the special
        // attack is not fixed here.
        var combo = Session.GetPlayerComboCounter();
        game.TapCorrect();
        Assert.Equal(combo + 1, Session.GetPlayerComboCounter());
    }

    [Fact]
    public async Task The_last_enemy_falling_to_a_fast_spell_wins_the_match_in_fast_spell_mode()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        game.StartAndReachFastSpellMode();

        // Soften the enemy so that the fast spells of this one mode are enough.
        Session.GetCurrentEnemyHero().CurrentHp = 1f;
        game.Harness.Click(panel.btnFastSpell);
        // Checked straight after a single click, so one fast spell must be enough for the last
        // health point.
        Assert.True(Session.HasEnemyBeenDefeated());
        Assert.Equal(CustomEnums.GameStatus.PausedForFastSpellMode, game.Status);

        game.Harness.WaitFor(() => MatchGame.Shown(panel.gameFinishedModal));
        Assert.True(MatchGame.Shown(panel.gameFinishedModal.btnGoToNextLevel));
        // The win must not drop the match back into Playing while the finished modal is up.
        Assert.Equal(CustomEnums.GameStatus.PausedForFastSpellMode, game.Status);
    }

    [Fact]
    public async Task A_full_enemy_spell_bar_strikes_before_a_due_normal_attack_whose_timer_keeps_counting()
    {
        await using var game = await MatchGame.EnterAsync();
        game.PressStart();
        game.RunUntilCue();
        var enemy = Session.GetCurrentEnemyHero();
        // Both strikes are made due in the same frame: the spell bar is full and the attack timer
        // is already 0.1 past its limit.
        enemy.CurrentSpellLoaded = 1f;
        enemy.AutoAttackRateTimer = FightingManager.ENEMY_ATTACK_TIMER_LIMIT + 0.1f;
        var hp = Session.GetPlayerHeroCurrentHp();

        game.Harness.Tick();
        Assert.Equal(0f, enemy.CurrentSpellLoaded);
        // Above the value set means the timer was advanced by this frame and not reset, so the
        // normal attack has not been spent.
        Assert.True(enemy.AutoAttackRateTimer > FightingManager.ENEMY_ATTACK_TIMER_LIMIT + 0.1f);
        var afterSpecial = Session.GetPlayerHeroCurrentHp();
        Assert.True(afterSpecial < hp);

        // With the spell bar empty, the overdue normal attack lands one frame later, and only then
        // does its timer return to zero.
        game.Harness.Tick();
        Assert.Equal(0f, enemy.AutoAttackRateTimer);
        Assert.True(Session.GetPlayerHeroCurrentHp() < afterSpecial);
    }
}
