/*
 * Runs the wheel of rewards from load to payout. A load stores the announced prize, the wait and
 * the sectors in the session and draws the panel from there. The button only shows the rewarded
 * video: the earned notice sets canGetReward, and the closed notice uses it up and starts
 * OnGainSpinReward. That routine turns the wheel, waits until it has stopped and asks the server
 * for the prize, which OnObtained books in the session and shows. Init attaches the button and ad
 * listeners, and Dispose takes them off again.
 */
using System.Collections;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Daily.Wheel;

/// <summary>
/// Behaviour of the wheel of rewards: loads the sectors and the announced prize, plays the spin ad, turns the wheel and
/// then asks the server for the prize. The spin belongs to this manager, so a screen closed mid-spin still gets paid.
/// </summary>
public sealed partial class WheelRewardsManager : Component
{
    /// <summary>
    /// Seconds from the start of the turn to the prize request. It must stay above the panel's
    /// SPIN_DURATION: 4.5 against 4.0 leaves about half a second after the wheel stops, and a
    /// smaller value would pay out while it still turns.
    /// </summary>
    private const float SpinWait = 4.5f;
    private const string SpinPlacement = CustomEnums.Ads.Rewarded.GainSpinReward;

    private DailyCountdown? countdown;
    private AnimatorManager? rewardAnimator;
    /// <summary>
    /// True between the earned notice of the spin ad and its closed notice; an ad closed while this
    /// is false starts no spin.
    /// </summary>
    private bool canGetReward;

    private static UIWheelRewardsPanel Panel => GameManager.CustomPanels.WheelRewardsPanel;
    private static SessionDataManager Session => GameManager.SessionDataManager;

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
        InitWheelModalRewards();
        rewardAnimator = SceneObject.AddComponent<AnimatorManager>();
        // Drops a reward left over from an earlier opening, so an ad closed now cannot spin on it.
        canGetReward = false;
        AttachEvents(true);
        AttachAdsEvents(true);
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose()
    {
        StopCountdown();
        rewardAnimator?.Destroy();
        rewardAnimator = null;
        AttachEvents(false);
        // Passes the same four handlers as the attach in Init, so the two calls have to stay
        // paired.
        AttachAdsEvents(false);
    }

    public void InitWheelModalRewards()
    {
        // Created once and kept, since Dispose stops the countdown without dropping it. It gets
        // the session's getter rather than a number, so it can pick up a wait stored later.
        countdown ??= new DailyCountdown(this, Session.GetWheelRewardsMissingTime, seconds => Panel.UpdateMissingTime(seconds));
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        GameManager.PlayFabManager.ExecuteCloudScript(CustomEnums.CloudScriptFunctions.GetWheelRewardsList, null, result =>
        {
            var prizeWonId = CloudResultReader.GetText(result.FunctionResult, FunctionResultKeys.PrizeWonId);
            var missingTime = CloudResultReader.GetInt(result.FunctionResult, FunctionResultKeys.MissingTime);
            var sectors = CloudResultReader.GetRecord<List<WheelRewardsItem>>(result.FunctionResult, FunctionResultKeys.WheelRewardsList);
            // Stored before the steps below, which read it back: the modal takes the wait and
            // sectors from the session, and a later spin takes the prize id.
            Session.InitWheelRewardsList(prizeWonId, missingTime, sectors);
            if (missingTime > 0)
                StartCountdown();
            ShowWheelRewardsModal();
            GameManager.CommonMethods.Loader.HideLoadingPanel();
        }, error =>
        {
            Log($"\"getWheelRewardsList\" failed: {error}");
            GameManager.CommonMethods.Loader.HideLoadingPanel();
        });
    }

    public void AttachEvents(bool attach)
    {
        var fields = Panel.Fields;
        if (attach)
        {
            fields.BtnObtainReward.OnClick.AddListener(WatchAdsForSpinReward);
            fields.BtnClose.OnClick.AddListener(Close);
        }
        else
        {
            fields.BtnObtainReward.OnClick.RemoveAllListeners();
            fields.BtnClose.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>
    /// With no sectors in the session an empty list is passed, which leaves the sector labels'
    /// contents as they were; the button then depends on the wait alone.
    /// </summary>
    public void ShowWheelRewardsModal() => Panel.ShowModal(Session.GetWheelRewardsMissingTime(), Session.GetWheelRewardsList() ?? []);

    /// <summary>
    /// Showing the ad does not start the spin; that happens in the closed notice, and only if the
    /// reward was earned. With no ad ready, the player just sees a short notice animation.
    /// </summary>
    public void WatchAdsForSpinReward()
    {
        if (RewardedVideos.IsRewardedVideoReady(SpinPlacement))
            RewardedVideos.ShowRewardedVideo(SpinPlacement);
        else
            rewardAnimator?.ShowAdNotReadyAnimation(Panel.Fields.PanelArea, GameManager.ScriptableObjectShop);
    }

    /// <summary>The spin: the wheel turns to the announced prize, and once it has stopped the prize is asked for.</summary>
    public IEnumerator OnGainSpinReward()
    {
        // Off for the whole spin, so no second ad can be started from it while the wheel turns or
        // the request is pending.
        Panel.UpdateObtainRewardButton(false);
        // The prize is known before the turn, so the wheel stops on it: Reward3 turns 840 degrees,
        // two full turns plus 120. An id the panel does not know turns 720 and ends where it
        // began.
        Panel.SpinWheel(Session.GetPrizeWonId());
        // Waits on this manager's own routine, not on the panel's turn, so the request still goes
        // out when the panel stops its animation.
        yield return new WaitForSeconds(SpinWait);
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        GameManager.PlayFabManager.ExecuteCloudScript(CustomEnums.CloudScriptFunctions.ObtainWheelReward, null, result =>
        {
            var obtained = CloudResultReader.GetRecord<ObtainedReward>(result.FunctionResult, FunctionResultKeys.ObtainedReward);
            // A request that succeeds may still grant nothing; the button then comes back, as it
            // does after an error.
            if (obtained.HasObtained)
                OnObtained(obtained);
            else
                Panel.UpdateObtainRewardButton(true);
            GameManager.CommonMethods.Loader.HideLoadingPanel();
        }, error =>
        {
            Log($"\"obtainWheelReward\" failed: {error}");
            Panel.UpdateObtainRewardButton(true);
            GameManager.CommonMethods.Loader.HideLoadingPanel();
        });
    }

    public void StartCountdown() => countdown?.Start();

    public void StopCountdown() => countdown?.Stop();

    public void Close() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);

    private void OnObtained(ObtainedReward obtained)
    {
        // Only positive amounts are added, and the animation below clamps the rest to zero: 0
        // coins and 5 gems change and animate the gems alone.
        if (obtained.Coins > 0)
            Session.AddCoins(obtained.Coins);
        if (obtained.Gems > 0)
            Session.AddGems(obtained.Gems);
        rewardAnimator?.ShowRewardAnimation(Math.Max(0, obtained.Gems), Math.Max(0, obtained.Coins), Panel.Fields.PanelArea, GameManager.ScriptableObjectShop);
        // Stored before the countdown starts, because the countdown takes its wait from the
        // session.
        Session.SetWheelRewardsMissingTime(obtained.MissingTime);
        GameManager.TopMenu.UpdateUserCurrencies();
        // A screen closed during the spin has nothing to count down on; opening it again starts from the server's time.
        if (Panel.SceneObject.ActiveInHierarchy)
            StartCountdown();
        // The ad for this spin is used up, so the button stays off after a payout; a later
        // ShowModal with no wait turns it on again.
        Panel.UpdateObtainRewardButton(false);
        // Writes the new wait to the labels directly, so it shows even where the countdown was not
        // started above.
        Panel.UpdateMissingTime(obtained.MissingTime);
        GameManager.AnalyticsManager.RegisterAnalytics(CustomEnums.Analytics.WheelPrize);
    }

    private void Log(string message) => Engine.Platform.Log.Log(LogLevel.Warning, message);
}
