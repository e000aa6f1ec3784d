/*
 * Plays a match to its victory modal and follows the rewarded video from the button press to the
 * coins on the account. WinAsync brings the game to the point where the modal is up and both ads
 * are loaded; the tests then click, let real time pass while the ad covers the window, and close
 * it through CloseAndWaitForTheReload. Ads load on other threads and the server answers later, so
 * results are awaited with WaitFor, while things that must not happen are checked after some extra
 * frames.
 */
using Corvane;
using Inkbrawl.Ads;
using Inkbrawl.Ads.Cover;
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Game.Tests.Match;
using Inkbrawl.Match.Controller;

namespace Inkbrawl.Game.Tests.Ads;

/// <summary>
/// The victory modal's extra coins for a rewarded video, end to end: the real game headless against the real server,
/// with the simulated ad network loading on its own threads and the game's full-screen ad covering the window.
/// </summary>
public sealed class ExtraCoinsAfterAdTests
{
    private const string Coins = CustomEnums.Ads.Rewarded.GainExtraCoinsGameWon;
    private const string Spin = CustomEnums.Ads.Rewarded.GainSpinReward;

    private static SessionDataManager Session => MatchGame.Session;

    private static MediationAdsManager Facade => GameManager.MediationAdsManager;

    /// <summary>
    /// The half second of RewardedSeconds is what the waits of 0.3 and 0.6 seconds in the tests are
    /// measured against, so changing it means changing them too.
    /// </summary>
    private static SimulatedAdNetwork FastNetwork() =>
        new(new SimulatedAdNetworkSettings { MinLoadSeconds = 0.01, MaxLoadSeconds = 0.03, RewardedSeconds = 0.5f, Seed = 5 });

    /// <summary>
    /// Leaves the match won, the modal's ad button enabled and the ads of both placements loaded.
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static async Task<MatchGame> WinAsync(SimulatedAdNetwork network)
    {
        var game = await MatchGame.EnterAsync(options: new HarnessOptions { AdNetwork = network });
        var modal = game.Panel.gameFinishedModal;
        game.PressStart();
        game.RunUntilCue();
        game.PlayUntil(() => Session.HasEnemyBeenDefeated());
        game.Harness.WaitFor(() => MatchGame.Shown(modal) && modal.btnWatchAdsForMoreCoins.Interactable);
        // The modal can appear before the background loads are done, and showing an ad that is not
        // ready does nothing, so both placements are awaited here.
        game.Harness.WaitFor(() => Facade.IsRewardedVideoReady(Coins) && Facade.IsRewardedVideoReady(Spin));
        return game;
    }

    private static AdCoverScreen Cover(MatchGame game) => game.Harness.Engine.FindObjectOfType<AdCoverScreen>()!;

    // The close reaches the game through the dispatcher, which reloads the unit first: ready again means it was heard.
    private static void CloseAndWaitForTheReload(MatchGame game, Button close, string placement)
    {
        game.Harness.Click(close);
        // The cover must be gone as soon as the click returns, whereas the reload below needs
        // further frames.
        Assert.False(Cover(game).cover.ActiveInHierarchy);
        game.Harness.WaitFor(() => Facade.IsRewardedVideoReady(placement));
    }

    [Fact]
    public async Task An_ad_closed_early_pays_nothing_and_one_watched_to_the_end_pays_once_what_the_server_grants()
    {
        await using var game = await WinAsync(FastNetwork());
        var harness = game.Harness;
        var modal = game.Panel.gameFinishedModal;
        var cover = Cover(game);
        int coins = Session.GetUserCoins();
        // The running ad sets the time scale to 0, so the earlier value is kept to check that
        // closing restores it.
        float timeScale = harness.Engine.Time.TimeScale;

        harness.Click(modal.btnWatchAdsForMoreCoins);
        Assert.True(cover.cover.ActiveInHierarchy);
        Assert.Equal(0f, harness.Engine.Time.TimeScale);
        var nextLevel = modal.btnGoToNextLevel.SceneObject.RectTransform!.WorldRect.Center;
        // A hit test at the centre of the next-level button must find something else, or a tap
        // during the ad could leave the modal.
        Assert.NotSame(modal.btnGoToNextLevel, harness.Engine.HitTest(nextLevel).Selectable);
        // Before the reward is earned only the badge can close the ad; the regular close button
        // appears once it has been watched to the end.
        Assert.True(MatchGame.Shown(cover.btnCloseBadge));
        Assert.False(MatchGame.Shown(cover.btnClose));
        CloseAndWaitForTheReload(game, cover.btnCloseBadge, Coins);
        // Five more frames give a wrongly started payout the chance to show itself before the
        // unchanged balance is checked.
        harness.Tick(5);

        Assert.Equal(timeScale, harness.Engine.Time.TimeScale);
        Assert.Equal(coins, Session.GetUserCoins());
        Assert.False(MatchGame.Shown(modal.lblGainedCoinsWithAds));
        Assert.True(modal.btnWatchAdsForMoreCoins.Interactable);
        Assert.False(harness.IsShown(harness.Panels.LoadingPanel));

        harness.Click(modal.btnWatchAdsForMoreCoins);
        // Game time stands still under the ad, so its countdown is driven by real time. After 0.3
        // of 0.5 seconds, the remaining 0.2 is displayed rounded up, as 1.
        harness.RunForRealSeconds(0.3);
        Assert.False(cover.current!.IsRewardEarned);
        Assert.Equal("1", cover.lblSeconds.Text);
        // Now 0.6 seconds have passed in all, beyond the 0.5 the reward takes.
        harness.RunForRealSeconds(0.3);
        Assert.True(cover.current!.IsRewardEarned);
        Assert.True(MatchGame.Shown(cover.btnClose));
        CloseAndWaitForTheReload(game, cover.btnClose, Coins);
        harness.WaitFor(() => MatchGame.Shown(modal.lblGainedCoinsWithAds));

        // The amount is read from the label, which shows it with a leading plus, and is then
        // compared with the session's balance and the top menu, so all three must agree.
        int gained = int.Parse(modal.lblGainedCoinsWithAds.Text.TrimStart('+'));
        Assert.True(gained > 0);
        Assert.Equal(coins + gained, Session.GetUserCoins());
        Assert.Equal((coins + gained).ToString(), harness.Panels.TopMenuPanel.lblCoins.Text);
        Assert.False(MatchGame.Shown(modal.btnWatchAdsForMoreCoins));
        Assert.False(harness.IsShown(harness.Panels.LoadingPanel));
        Assert.Single(harness.Analytics.Events, e => e.Name == CustomEnums.Analytics.ExtraMoneyOnGameWon);

        // Whatever the client sends, the same win is not paid twice.
        int? again = null;
        var level = Session.GetCurrentLevel();
        // Asks the server directly for the same level again, going round the modal. The answer
        // stays null until a callback runs, and an error gives -1, so only a successful call that
        // grants nothing passes as 0.
        GameManager.PlayFabManager.ExecuteCloudScript(CustomEnums.CloudScriptFunctions.AddGameWonExtraCoinsAfterAds, new LevelArgument(level.LevelWorld, level.LevelIndex),
            result => again = CloudResultReader.GetInt(result.FunctionResult, "GainedCoins"), _ => again = -1);
        harness.WaitFor(() => again is not null);
        Assert.Equal(0, again);
    }

    [Fact]
    public async Task Two_screens_attached_at_once_each_hear_every_rewarded_ad_and_act_only_on_their_own()
    {
        await using var game = await WinAsync(FastNetwork());
        var harness = game.Harness;
        var modal = game.Panel.gameFinishedModal;
        var cover = Cover(game);
        var wheel = new SpinScreenStandIn();
        // From here on, the wheel and the modal both receive the events of every rewarded ad and
        // must tell them apart by placement name.
        Facade.AttachRewardedVideoEvents(wheel.OnOpening, wheel.OnEarned, wheel.OnClosed, wheel.OnFailedToShow);
        int coins = Session.GetUserCoins();

        Facade.ShowRewardedVideo(Spin);
        harness.RunForRealSeconds(0.6);
        CloseAndWaitForTheReload(game, cover.btnClose, Spin);
        harness.Tick(5);
        Assert.Equal(1, wheel.Granted);
        Assert.Equal(coins, Session.GetUserCoins());
        Assert.True(modal.btnWatchAdsForMoreCoins.Interactable);

        harness.Click(modal.btnWatchAdsForMoreCoins);
        harness.RunForRealSeconds(0.6);
        CloseAndWaitForTheReload(game, cover.btnClose, Coins);
        harness.WaitFor(() => MatchGame.Shown(modal.lblGainedCoinsWithAds));
        Assert.Equal(1, wheel.Granted);
        // Each ad is heard twice, once when earned and once when closed, so two ads make four
        // entries although only the first was the wheel's.
        Assert.Equal([Spin, Spin, Coins, Coins], wheel.Heard);
        Facade.DetachRewardedVideoEvents(wheel.OnOpening, wheel.OnEarned, wheel.OnClosed, wheel.OnFailedToShow);
    }

    [Fact]
    public async Task Failed_loads_are_retried_without_piling_up_and_the_button_says_no_ad_is_ready()
    {
        var network = new SimulatedAdNetwork(new SimulatedAdNetworkSettings { MinLoadSeconds = 0.005, MaxLoadSeconds = 0.01, Offline = true });
        await using var game = await MatchGame.EnterAsync(options: new HarnessOptions { AdNetwork = network });
        var harness = game.Harness;
        int units = GoogleMobileAd.Instance!.rewardedAdCount;
        // Passing five starts per unit on average shows that failed loads are being tried again.
        harness.WaitFor(() => network.LoadsStarted > units * 5);
        for (int frame = 0; frame < 30; frame++)
        {
            harness.Tick();
            // At most one load per unit may be in flight; more would mean that retries start while
            // earlier ones are still running.
            Assert.InRange(network.LoadsInFlight, 0, units);
            Thread.Sleep(2);
        }

        var modal = game.Panel.gameFinishedModal;
        game.PressStart();
        game.RunUntilCue();
        game.PlayUntil(() => Session.HasEnemyBeenDefeated());
        // The button is enabled even though no ad could be loaded, so pressing it has to lead to
        // the notice instead of an ad.
        harness.WaitFor(() => MatchGame.Shown(modal) && modal.btnWatchAdsForMoreCoins.Interactable);
        int coins = Session.GetUserCoins();
        harness.Click(modal.btnWatchAdsForMoreCoins);
        Assert.NotNull(modal.adNotReadyArea.FindChild(CustomEnums.RewardTypeId.AdNotReady));
        Assert.False(Cover(game).cover.ActiveInHierarchy);
        harness.Tick(10);
        Assert.Equal(coins, Session.GetUserCoins());
    }

    /// <summary>A second screen following the rewarded flow for the wheel's placement, counting what it would grant.</summary>
    private sealed class SpinScreenStandIn
    {
        private bool canGetReward;

        public List<string> Heard { get; } = [];

        public int Granted { get; private set; }

        public void OnOpening(string name, string unit)
        {
        }

        public void OnEarned(string name, string unit)
        {
            Heard.Add(name);
            // Assigned rather than only set to true, so another placement's reward clears a
            // leftover claim. Spin earned and closed makes Granted 1; Coins earned then resets the
            // flag, and its close is ignored by name as well.
            canGetReward = name == Spin;
        }

        public void OnClosed(string name, string unit)
        {
            Heard.Add(name);
            if (name == Spin && canGetReward)
                Granted++;
        }

        public void OnFailedToShow(string name, string unit)
        {
        }
    }
}
