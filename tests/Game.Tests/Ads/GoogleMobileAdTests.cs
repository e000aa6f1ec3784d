/*
 * Drives the ad manager through a scripted SDK whose notices the test raises itself.
 * CompleteInitialization must come first, since it makes the manager create and load its ads; AdOf
 * then fetches the current ad of a unit, and its Raise methods play the SDK's part. Raised on the
 * test's own thread, a notice is handled before the call returns. Raised on a worker, it is queued
 * in the dispatcher and holds that worker until a Tick on the main thread runs it.
 */
using Corvane;
using Inkbrawl.Ads;
using Inkbrawl.App;
using Inkbrawl.App.Bootstrap;
using Inkbrawl.Backend;
using Inkbrawl.Game.Tests.Framework;

namespace Inkbrawl.Game.Tests.Ads;

/// <summary>The ad manager over an SDK the test drives by hand: readiness, the hand-over to the main thread, reloads and handlers.</summary>
public sealed class GoogleMobileAdTests : IDisposable
{
    private const string Spin = CustomEnums.Ads.Rewarded.GainSpinReward;
    private const string Coins = CustomEnums.Ads.Rewarded.GainExtraCoinsGameWon;
    /// <summary>
    /// An upper bound for waits on other threads; a passing test goes on as soon as the condition
    /// holds.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    private readonly ScriptedAdNetwork network = new();
    private readonly AdRig rig;
    private readonly List<string> heard = [];

    public GoogleMobileAdTests() => rig = new AdRig(network);

    public void Dispose() => rig.Dispose();

    private static GoogleMobileAd Ads => AdRig.Ads;

    /// <summary>
    /// Looks the ad up afresh on each call. A reload replaces the unit's ad, so a test that still
    /// needs the old one has to keep it in a variable first.
    /// </summary>
    private static ScriptedAd AdOf(string name) => (ScriptedAd)Ads.RewardedAdList_GetByName(name)!.ad!;

    /// <summary>
    /// Records notices in the order they arrive, from this call on; earlier ones are missing from
    /// the list.
    /// </summary>
    private void Listen()
    {
        Ads.onRewardedAdLoadedEvent += (name, _) => heard.Add("loaded " + name);
        Ads.onRewardedAdClosedEvent += (name, _) => heard.Add("closed " + name);
        Ads.onRewardedAdFailedToLoadEvent += (name, _) => heard.Add("failed " + name);
        Ads.onRewardedAdUserEarnedRewardEvent += (name, _) => heard.Add("earned " + name);
    }

    [Fact]
    public void A_unit_is_ready_only_once_its_ad_has_loaded_and_the_facade_shows_nothing_before()
    {
        var facade = GameManager.MediationAdsManager;
        Assert.False(Ads.bInitialized);
        Assert.False(facade.IsRewardedVideoReady(Spin));

        network.CompleteInitialization();
        Assert.True(Ads.bInitialized);
        // Loading starts within the initialisation callback itself, without a frame in between.
        Assert.Equal(1, AdOf(Spin).Loads);
        Assert.False(facade.IsRewardedVideoReady(Spin));
        facade.ShowRewardedVideo(Spin);
        Assert.Equal(0, AdOf(Spin).Shows);

        AdOf(Spin).RaiseLoaded();
        Assert.True(facade.IsRewardedVideoReady(Spin));
        Assert.False(facade.IsRewardedVideoReady(Coins));
        Assert.False(facade.IsRewardedVideoReady(""));
        // Placement names are matched with regard to case.
        Assert.False(facade.IsRewardedVideoReady("gainspinreward"));
        // The unit exists and is loaded, but as a rewarded ad, so asking for it as a banner finds
        // nothing.
        Assert.False(Ads.IsAdAvailable(GoogleMobileAdType.Banner, Spin));
        facade.ShowRewardedVideo(Spin);
        Assert.Equal(1, AdOf(Spin).Shows);
    }

    [Fact]
    public void A_notice_from_an_sdk_thread_reaches_handlers_on_the_main_thread_during_the_next_update_and_holds_that_thread_till_then()
    {
        network.CompleteInitialization();
        int mainThread = Environment.CurrentManagedThreadId;
        int handlerThread = 0;
        Ads.onRewardedAdLoadedEvent += (_, _) => handlerThread = Environment.CurrentManagedThreadId;
        ScriptedAd ad = AdOf(Spin);

        var sdk = WorkerThread.Start(ad.RaiseLoaded);
        // The job has to be in the queue before the next checks, or they would pass merely because
        // the worker had not started yet.
        Assert.True(SpinWait.SpinUntil(() => Ads.threadDispatcher!.queuedJobCount == 1, Limit));
        // This join is meant to time out: the worker is still held inside RaiseLoaded.
        Assert.False(sdk.Join(TimeSpan.FromMilliseconds(100)));
        Assert.Equal(0, handlerThread);

        // The tick runs the queued job on this thread, which then lets the worker go.
        rig.Game.Tick();
        Assert.True(sdk.Join(Limit));
        Assert.Equal(mainThread, handlerThread);
    }

    [Fact]
    public void A_closed_ad_is_replaced_and_loading_before_the_game_hears_of_the_close_and_a_failed_load_is_retried_at_once()
    {
        network.CompleteInitialization();
        ScriptedAd shown = AdOf(Spin);
        shown.RaiseLoaded();
        ScriptedAd? reloading = null;
        // Captures the unit's ad at the moment the game hears of the close. That it is already
        // another object with one load shows that the replacement comes before the notice.
        Ads.onRewardedAdClosedEvent += (_, _) => reloading = AdOf(Spin);
        Listen();

        shown.RaiseClosed();
        Assert.NotNull(reloading);
        Assert.NotSame(shown, reloading);
        Assert.Equal(1, reloading.Loads);
        Assert.Equal(0, shown.Subscribers);
        Assert.False(Ads.IsRewardedAdAvailable(Spin));

        reloading.RaiseFailedToLoad();
        ScriptedAd retry = AdOf(Spin);
        Assert.NotSame(reloading, retry);
        Assert.Equal(1, retry.Loads);
        retry.RaiseLoaded();
        // Only one load is listed, because Listen was attached after the first ad had loaded.
        Assert.Equal(["closed " + Spin, "failed " + Spin, "loaded " + Spin], heard);
        Assert.True(Ads.IsRewardedAdAvailable(Spin));
    }

    [Fact]
    public void Loading_a_unit_twice_leaves_one_ad_object_subscribed_once_and_the_old_one_unheard()
    {
        network.CompleteInitialization();
        GoogleMobileAdRewardedAd unit = Ads.RewardedAdList_GetByName(Spin)!;
        ScriptedAd first = AdOf(Spin);
        Listen();

        unit.Load(network.BuildRequest());
        ScriptedAd second = AdOf(Spin);

        Assert.NotSame(first, second);
        Assert.Equal(0, first.Subscribers);
        // Six of the seven notifications a ScriptedAd offers are used. Twelve would mean that the
        // second load had subscribed twice.
        Assert.Equal(6, second.Subscribers);
        first.RaiseLoaded();
        second.RaiseEarned();
        Assert.Equal(["earned " + Spin], heard);
    }

    [Fact]
    public void Restart_leaves_notices_unheard_and_a_second_initialisation_answers_at_once_changing_nothing()
    {
        network.CompleteInitialization();
        Listen();
        Ads.Restart();
        // Restart drops the game's handlers but keeps the units, so this notice reaches nobody
        // while the ad still counts as loaded below.
        AdOf(Spin).RaiseLoaded();
        Assert.Empty(heard);

        ScriptedAd loaded = AdOf(Spin);
        var answers = new List<object?>();
        Ads.Initialize(GameSpecificBootstrap.AdConfigPath, status => answers.Add(status));
        // The callback has run by the time Initialize returns, with null as its status because
        // nothing was initialised again.
        Assert.Equal([null], answers);
        Assert.Same(loaded, AdOf(Spin));
        Assert.True(Ads.IsRewardedAdAvailable(Spin));
    }

    [Fact]
    public void A_handler_failure_goes_back_to_the_sdk_thread_and_the_game_goes_on()
    {
        network.CompleteInitialization();
        var failure = new InvalidOperationException("handler");
        Ads.onRewardedAdLoadedEvent += (_, _) => throw failure;

        var sdk = WorkerThread.Start(AdOf(Spin).RaiseLoaded);
        Assert.True(SpinWait.SpinUntil(() => Ads.threadDispatcher!.queuedJobCount == 1, Limit));
        // The handler throws while this tick runs the job, yet the tick itself returns normally;
        // the same exception instance then surfaces on the worker.
        rig.Game.Tick();

        Assert.Same(failure, sdk.Failure(Limit));
        rig.Game.Tick();
    }

    [Fact]
    public void The_game_ending_lets_go_of_sdk_threads_still_waiting_for_it()
    {
        network.CompleteInitialization();
        var sdk = WorkerThread.Start(AdOf(Spin).RaiseLoaded);
        // Shutdown may only come once the worker is waiting, otherwise its release would not be
        // tested.
        Assert.True(SpinWait.SpinUntil(() => Ads.threadDispatcher!.queuedJobCount == 1, Limit));

        rig.Game.Engine.Shutdown();

        Assert.True(sdk.Join(Limit));
    }
}
