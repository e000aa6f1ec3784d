using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session;
using Inkbrawl.Match.Cues;

namespace Inkbrawl.Game.Tests.Match;

/// <summary>The back key and the pause modal against the match's own waits and its end.</summary>
public class MatchPauseTests
{
    private static SessionDataManager Session => MatchGame.Session;

    private static int GameWonSent(MatchGame game) => game.Harness.Analytics.Events.Count(e => e.Name == BaseEnums.Analytics.GameWon);

    [Fact]
    public async Task The_back_key_does_not_pause_under_the_rules_and_the_match_waits_for_its_start()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        game.Harness.Tick();
        game.Harness.PressBack();
        Assert.False(MatchGame.Shown(panel.gamePausedModal));
        Assert.True(MatchGame.Shown(panel.gameRulesModal));

        // Pausing there and resuming used to start a match with no fighters set up.
        game.Harness.RunFor(2.0);
        Assert.Null(game.CueShown());
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);

        game.PressStart();
        game.RunUntilCue();
        Assert.Equal(CustomEnums.GameStatus.Playing, game.Status);
    }

    [Fact]
    public async Task After_a_win_the_next_rules_take_the_back_key_and_colour_taps_as_nothing_and_no_second_win_is_sent()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        var modal = panel.gameFinishedModal;
        game.StartAndBeatEnemy();
        game.Harness.RunUntil(() => modal.btnHome.Interactable, maxFrames: 60);
        game.Harness.Click(modal.btnHome);
        game.Harness.RunUntil(() => game.Harness.State == GameSpecificGameSceneFSMState.Home, maxFrames: 60);

        // Back under the rules used to let the last match's fighters be beaten again by a single tap.
        game.Enter(CustomEnums.LevelWorld.Emberfall, 0);
        game.Harness.RunUntil(() => MatchGame.Shown(panel.gameRulesModal.btnStartGame), maxFrames: 120);
        game.Harness.PressBack();
        Assert.False(MatchGame.Shown(panel.gamePausedModal));
        // Taps where the colour buttons are drawn, under the rules' shade, as a player's would land.
        foreach (var colour in Enum.GetValues<ColorType>())
        {
            game.Harness.Engine.Input.Tap(game.ColorButton(colour).SceneObject.RectTransform!.WorldRect.Center);
            game.Harness.Tick();
        }
        game.Harness.RunFor(1.0);

        Assert.True(MatchGame.Shown(panel.gameRulesModal));
        Assert.False(MatchGame.Shown(modal));
        Assert.Equal(1, GameWonSent(game));
    }

    [Fact]
    public async Task After_a_victory_or_a_defeat_the_back_key_changes_nothing_and_the_win_is_paid_once()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        var modal = panel.gameFinishedModal;
        game.StartAndBeatEnemy();
        var coins = Session.GetUserCoins();

        game.Harness.PressBack();
        Assert.False(MatchGame.Shown(panel.gamePausedModal));
        Assert.True(MatchGame.Shown(modal.btnGoToNextLevel));
        game.Harness.RunFor(1.0);
        Assert.Equal(1, GameWonSent(game));
        Assert.Equal(coins, Session.GetUserCoins());

        // The same after a defeat: the defeat face stays and the match does not start again behind it.
        game.Harness.RunUntil(() => modal.btnRetryLevel.Interactable, maxFrames: 60);
        game.Harness.Click(modal.btnRetryLevel);
        game.RunUntilCue();
        Session.GetCurrentPlayerHero().CurrentHp = 0.5f;
        game.Harness.RunUntil(() => MatchGame.Shown(modal.btnCatalog), maxFrames: 120);
        game.Harness.PressBack();
        Assert.False(MatchGame.Shown(panel.gamePausedModal));
        Assert.True(MatchGame.Shown(modal.btnCatalog));
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        Assert.Equal(1, GameWonSent(game));
    }

    [Fact]
    public async Task A_special_attack_paused_on_its_way_lands_only_after_the_resume_and_the_enemy_waits_meanwhile()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        game.StartAndLoadSpecialAttack();
        game.Harness.Click(panel.btnExecuteSpecialAttack);
        var enemyHp = Session.GetEnemyHeroCurrentHp();
        var playerHp = Session.GetPlayerHeroCurrentHp();

        game.Harness.RunFor(2.0);
        game.Harness.PressBack();
        Assert.True(MatchGame.Shown(panel.gamePausedModal));
        // Resume and pause again: resuming returns to the special attack's wait, not to a match the enemy can play.
        game.Harness.Click(panel.gamePausedModal.btnResumeGame);
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        game.Harness.RunFor(1.0);
        Assert.Equal(playerHp, Session.GetPlayerHeroCurrentHp());
        game.Harness.PressBack();

        // The six seconds run out behind the pause modal: the pause holds and nothing lands.
        game.Harness.RunFor(5.0);
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        Assert.True(MatchGame.Shown(panel.gamePausedModal));
        Assert.Equal(enemyHp, Session.GetEnemyHeroCurrentHp());
        Assert.Equal(playerHp, Session.GetPlayerHeroCurrentHp());

        game.Harness.Click(panel.gamePausedModal.btnResumeGame);
        game.Harness.Tick();
        Assert.True(Session.GetEnemyHeroCurrentHp() < enemyHp);
        Assert.Equal(CustomEnums.GameStatus.Playing, game.Status);
        Assert.True(MatchGame.Shown(panel.btnColor1));
    }

    [Fact]
    public async Task A_pause_over_the_fast_spell_lead_in_holds_until_the_resume_and_then_opens_the_mode()
    {
        // A level of three enemies, so that the taps do not end it.
        await using var game = await MatchGame.EnterAsync(levelIndex: 5);
        var panel = game.Panel;
        game.PressStart();
        game.RunUntilCue();
        game.TapCorrect(12);
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        var playerHp = Session.GetPlayerHeroCurrentHp();

        game.Harness.PressBack();
        game.Harness.RunFor(3.0);
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        Assert.Equal(playerHp, Session.GetPlayerHeroCurrentHp());

        game.Harness.Click(panel.gamePausedModal.btnResumeGame);
        game.Harness.Tick();
        Assert.Equal(CustomEnums.GameStatus.FastSpellMode, game.Status);
        Assert.Equal(playerHp, Session.GetPlayerHeroCurrentHp());
    }

    [Fact]
    public async Task A_win_tapped_after_a_pause_in_the_fast_spell_lead_out_is_sent_once()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        game.StartAndReachFastSpellMode();
        game.Harness.RunUntil(() => game.Status == CustomEnums.GameStatus.Paused, maxFrames: 240);
        var playerHp = Session.GetPlayerHeroCurrentHp();

        // Lead-out: pause, resume, the pause still counts until the lead-out is over.
        game.Harness.PressBack();
        game.Harness.RunFor(1.0);
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        Assert.Null(game.CueShown());
        Assert.Equal(playerHp, Session.GetPlayerHeroCurrentHp());
        game.Harness.Click(panel.gamePausedModal.btnResumeGame);
        game.RunUntilCue();
        Assert.Equal(CustomEnums.GameStatus.Playing, game.Status);

        Session.GetCurrentEnemyHero().CurrentHp = 1f;
        game.TapCorrect();
        game.Harness.WaitFor(() => MatchGame.Shown(panel.gameFinishedModal));
        game.Harness.RunFor(1.0);
        Assert.Equal(1, GameWonSent(game));
        Assert.True(MatchGame.Shown(panel.gameFinishedModal.btnGoToNextLevel));
    }
}
