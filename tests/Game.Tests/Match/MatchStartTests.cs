/*
 * Checks the timing of a match's opening and of the enemy's first attack, in engine time rather
 * than real time. One test goes from the rules modal through the start button to the first cue;
 * the other counts frames up to the first hit and then pauses. Both read the status and hit points
 * behind the widgets as well as the widgets themselves.
 */
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Match.Combat;
using Inkbrawl.Match.Cues;

namespace Inkbrawl.Game.Tests.Match;

public class MatchStartTests
{
    [Fact]
    public async Task The_rules_come_first_then_the_first_cue_half_a_second_after_start()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        var rules = panel.gameRulesModal;

        Assert.True(MatchGame.Shown(rules));
        Assert.True(MatchGame.Shown(panel.modalArea.GetComponent<RectTransform>()!));
        Assert.False(string.IsNullOrEmpty(rules.lblGameRules.Text));
        Assert.Equal(Global.ApplicationStrings.Game.GameRulesTitle, rules.modalGameRules.title!.Text);
        Assert.Null(game.CueShown());
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);

        // A player who has never won reads the rules for 1.1 s before the start button appears.
        var opened = game.Time;
        game.Harness.RunUntil(() => MatchGame.Shown(rules.btnStartGame));
        // The lower bound forgives only rounding; the upper one allows a frame and a half at 60
        // frames a second, so 1.1 s may become at most 1.125 s.
        Assert.InRange(game.Time - opened, 1.1 - 1e-6, 1.1 + 1.5 / 60);

        game.Harness.Click(rules.btnStartGame);
        var started = game.Time;
        Assert.False(MatchGame.Shown(rules));
        Assert.False(MatchGame.Shown(panel.modalArea.GetComponent<RectTransform>()!));
        Assert.Equal(CustomEnums.GameStatus.Playing, game.Status);
        Assert.Null(game.CueShown());

        game.RunUntilCue();
        Assert.InRange(game.Time - started, 0.5 - 1e-6, 0.5 + 1.5 / 60);
        Assert.NotEqual(ColorType.Color1, game.CueShown());
        Assert.Equal(2, game.Harness.Analytics.Events.Count(e => e.Name == BaseEnums.Analytics.GameStarted));
        Assert.Equal(MatchGame.Session.GetPlayerHeroCatalogElement().Name, panel.lblPlayerHeroName.Text);
        Assert.Equal(MatchGame.Session.GetEnemyHeroCatalogElement().Name, panel.lblEnemyHeroName.Text);
    }

    [Fact]
    public async Task The_enemy_attacks_at_the_first_check_at_or_after_half_a_second_of_play()
    {
        await using var game = await MatchGame.EnterAsync();
        game.PressStart();
        var session = MatchGame.Session;
        var fullHp = session.GetPlayerHeroMaxHp();

        // The enemy's timer adds each frame's time in single precision, from the frame the start button was pressed.
        var timer = (float)game.Harness.Engine.Time.DeltaTime;
        // Hit points are checked before each tick, so an attack even one frame early fails here.
        // The loop ends right after the tick that takes the sum to the limit, and that same tick
        // must have landed the hit.
        while (timer < FightingManager.ENEMY_ATTACK_TIMER_LIMIT)
        {
            Assert.Equal(fullHp, session.GetPlayerHeroCurrentHp());
            game.Harness.Tick();
            timer += game.Harness.Engine.Time.DeltaTime;
        }
        Assert.True(session.GetPlayerHeroCurrentHp() < fullHp);
        // Exactly zero: the attack restarts the timer and does not carry over the time by which it
        // passed the limit.
        Assert.Equal(0f, session.GetCurrentEnemyHero().AutoAttackRateTimer);
        Assert.True(game.Panel.imgPlayerHeroHpBar.FillAmount < 1f);
        Assert.True(session.GetEnemyHeroSpellLoaded() > 0f);

        // The back key pauses the match, and pressed again keeps it paused; meanwhile the enemy waits.
        game.Harness.PressBack();
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        Assert.True(MatchGame.Shown(game.Panel.gamePausedModal));
        game.Harness.PressBack();
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        var hp = session.GetPlayerHeroCurrentHp();
        // Two seconds is several times the wait before the first attack, so a timer still running
        // during the pause would cost hit points.
        game.Harness.RunFor(2.0);
        Assert.Equal(hp, session.GetPlayerHeroCurrentHp());
        Assert.True(MatchGame.Shown(game.Panel.gamePausedModal));
    }
}
