/*
 * Plays whole matches through the real screens, once to a defeat and once to a victory, and checks
 * what the end of a match shows, pays and allows next. MatchGame enters a match and reaches its
 * panel and session, while the harness ticks frames and clicks buttons where they are drawn. Both
 * tests follow the order a player would: start, wait for a cue, finish the fight, wait out the
 * inert buttons, then move on. The victory also depends on an answer from the server, which
 * arrives in real time.
 */
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Match.Cues;

namespace Inkbrawl.Game.Tests.Match;

public class MatchEndTests
{
    /// <summary>
    /// Looked up anew at each use, so the checks read the session as it is at that moment.
    /// </summary>
    private static SessionDataManager Session => MatchGame.Session;

    [Fact]
    public async Task A_defeat_shows_its_face_with_buttons_inert_for_half_a_second_and_a_retry_starts_at_once()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        var modal = panel.gameFinishedModal;
        game.PressStart();
        game.RunUntilCue();

        // No cue is answered, so the enemy's own attacks bring the player down. The limit is 120
        // seconds of frames at 60 per second.
        game.Harness.RunUntil(() => Session.GetPlayerHeroCurrentHp() <= 0f, maxFrames: 60 * 120);
        var lost = game.Time;
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
        Assert.True(MatchGame.Shown(modal));
        Assert.True(MatchGame.Shown(modal.modalDefeat.background!));
        Assert.False(MatchGame.Shown(modal.modalVictory.background!));
        Assert.Equal(Global.ApplicationStrings.Game.Defeat, modal.modalDefeat.title!.Text);
        Assert.True(MatchGame.Shown(modal.btnCatalog));
        Assert.False(MatchGame.Shown(modal.btnGoToNextLevel));
        Assert.False(MatchGame.Shown(modal.layRewards.GetComponent<RectTransform>()!));
        Assert.False(MatchGame.Shown(panel.btnPause));

        // The enemy stops with the match.
        var hp = Session.GetPlayerHeroCurrentHp();
        game.Harness.Tick(5);
        Assert.Equal(hp, Session.GetPlayerHeroCurrentHp());

        // The inert button is still what the pointer hits, so Click does not throw; the tap simply
        // has no effect and the modal stays.
        game.Harness.Click(modal.btnRetryLevel);
        Assert.True(MatchGame.Shown(modal));
        game.Harness.RunUntil(() => modal.btnRetryLevel.Interactable, maxFrames: 60);
        // The condition is looked at once per frame, so the change can be seen up to one frame
        // late; the upper bound allows one and a half.
        Assert.InRange(game.Time - lost, 0.5 - 1e-6, 0.5 + 1.5 / 60);

        game.Harness.Click(modal.btnRetryLevel);
        Assert.False(MatchGame.Shown(modal));
        Assert.False(MatchGame.Shown(panel.gameRulesModal));
        Assert.True(MatchGame.Shown(panel.btnPause));
        Assert.Equal(CustomEnums.GameStatus.Playing, game.Status);
        Assert.NotNull(game.CueShown());
        // A cue never repeats the type before it, and a restarted match counts from Color1, so its
        // first cue is one of the other three.
        Assert.NotEqual(ColorType.Color1, game.CueShown());
        Assert.Equal(Session.GetPlayerHeroMaxHp(), Session.GetPlayerHeroCurrentHp());
    }

    [Fact]
    public async Task A_victory_is_paid_by_the_server_into_coins_experience_and_the_next_level()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        var modal = panel.gameFinishedModal;
        var hero = Session.GetCurrentEquippeddHero()!;
        // Taken before the match starts, because the hero object is read again after the payout
        // and then holds the new values.
        var (coins, exp, level) = (Session.GetUserCoins(), hero.Stats.Exp, hero.Stats.Level);
        Assert.Equal(0, Session.GetMaxUnlockedLevel(CustomEnums.LevelWorld.Emberfall));
        game.PressStart();
        game.RunUntilCue();

        game.PlayUntil(() => Session.HasEnemyBeenDefeated());
        // Either pause will do, since correct answers in a row can have started fast spell mode by
        // the time the enemy falls.
        Assert.Contains(game.Status, new[] { CustomEnums.GameStatus.Paused, CustomEnums.GameStatus.PausedForFastSpellMode });
        // The next level is already unlocked while the loading panel still waits for the server;
        // coins and experience are checked only after the modal appears.
        Assert.Equal(1, Session.GetMaxUnlockedLevel(CustomEnums.LevelWorld.Emberfall));
        Assert.True(game.Harness.IsShown(game.Harness.Panels.LoadingPanel));
        Assert.False(MatchGame.Shown(modal));

        // WaitFor is needed here because the answer comes from another thread. A fixed number of
        // frames could run out before the network replies.
        game.Harness.WaitFor(() => MatchGame.Shown(modal));
        var shown = game.Time;
        Assert.False(game.Harness.IsShown(game.Harness.Panels.LoadingPanel));
        var gainedCoins = int.Parse(modal.lblGainedCoins.Text);
        var gainedExp = int.Parse(modal.lblGainedExp.Text);
        Assert.True(gainedCoins > 0);
        Assert.True(gainedExp > 0);
        Assert.Equal(coins + gainedCoins, Session.GetUserCoins());
        // A level gained can change how experience is counted, so the exact sum is required only
        // when the level stayed the same.
        Assert.True(hero.Stats.Level > level || hero.Stats.Exp == exp + gainedExp);
        Assert.True(hero.Stats.Level > level || hero.Stats.Exp > exp);
        Assert.Equal("True", game.Harness.Preferences.GetString(CustomEnums.GameSettings.IsFirstTimeGameWon));
        Assert.Single(game.Harness.Analytics.Events, e => e.Name == BaseEnums.Analytics.GameWon);

        Assert.True(MatchGame.Shown(modal.modalVictory.background!));
        Assert.False(MatchGame.Shown(modal.modalDefeat.background!));
        Assert.False(MatchGame.Shown(modal.btnCatalog));
        Assert.False(MatchGame.Shown(modal.lblGainedCoinsWithAds));
        Assert.Equal(Global.ApplicationStrings.Game.Rewards + ":", modal.lblRewardsTitle.Text);
        Assert.True(game.Harness.IsShown(game.Harness.Panels.TopMenuPanel));
        Assert.NotNull(modal.rewardBurstArea.FindChild(CustomEnums.RewardTypeId.Coins));

        // For their first half second the buttons ignore taps.
        game.Harness.Click(modal.btnGoToNextLevel);
        Assert.True(MatchGame.Shown(modal));
        // The ignored tap must not have moved the session on either: it is still at level index 0.
        Assert.Equal(0, Session.GetCurrentLevel().LevelIndex);
        game.Harness.RunUntil(() => modal.btnGoToNextLevel.Interactable, maxFrames: 60);
        Assert.InRange(game.Time - shown, 0.5 - 1e-6, 0.5 + 1.5 / 60);

        // No rewarded ad exists yet: the extra-coins button says so and pays nothing.
        game.Harness.Click(modal.btnWatchAdsForMoreCoins);
        Assert.NotNull(modal.adNotReadyArea.FindChild(CustomEnums.RewardTypeId.AdNotReady));
        Assert.Equal(coins + gainedCoins, Session.GetUserCoins());
        // The button stays after the failed try, so the player can press it again.
        Assert.True(MatchGame.Shown(modal.btnWatchAdsForMoreCoins));

        game.Harness.Click(modal.btnGoToNextLevel);
        Assert.False(MatchGame.Shown(modal));
        Assert.False(game.Harness.IsShown(game.Harness.Panels.TopMenuPanel));
        Assert.Equal(1, Session.GetCurrentLevel().LevelIndex);
        Assert.Equal(CustomEnums.GameStatus.Playing, game.Status);
        Assert.NotNull(game.CueShown());
        // The panel must show the enemy of the new level, so its label is compared with the
        // session's current enemy record.
        Assert.Equal(Session.GetEnemyHeroCatalogElement().Name, panel.lblEnemyHeroName.Text);

        // Having won once, the rules' start button is there at once the next time the match screen opens.
        game.Harness.Click(panel.btnPause);
        game.Harness.Click(panel.gamePausedModal.btnPauseHome);
        Assert.Equal(GameSpecificGameSceneFSMState.Home, game.Harness.State);
        // The match is entered again at level index 0 within the same run, so the win recorded
        // above is still in the preferences.
        game.Enter(CustomEnums.LevelWorld.Emberfall, 0);
        game.Harness.Tick();
        Assert.True(MatchGame.Shown(panel.gameRulesModal));
        Assert.True(MatchGame.Shown(panel.gameRulesModal.btnStartGame));
    }
}
