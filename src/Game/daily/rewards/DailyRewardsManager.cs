/*
 * Runs the login reward calendar between server, session and panel. Init builds the countdown and
 * the animator, requests the list and attaches the buttons; Dispose stops or removes them again. A
 * loaded list goes into the session first, and the panel is then drawn from the session. A
 * redemption is decided by the server: a granted one is booked in the session, animated and
 * followed by a fresh load, while a refused or failed one only gives the button back.
 */
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Daily.Rewards;

/// <summary>Behaviour of the daily login reward calendar: loads it, counts its wait down and redeems the current day.</summary>
public sealed class DailyRewardsManager : Component
{
    private DailyCountdown? countdown;
    private AnimatorManager? rewardAnimator;

    private static UIDailyRewardsPanel Panel => GameManager.CustomPanels.DailyRewardsPanel;
    private static SessionDataManager Session => GameManager.SessionDataManager;

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
        // Created before the list is requested, because the success callback starts it through a
        // null-conditional call that would silently do nothing without it.
        countdown = new DailyCountdown(this, Session.GetDailyRewardsMissingTime, seconds => Panel.UpdateMissingTime(seconds));
        rewardAnimator = SceneObject.AddComponent<AnimatorManager>();
        InitDailyModalRewards();
        AttachEvents(true);
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose()
    {
        StopCountdown();
        rewardAnimator?.Destroy();
        rewardAnimator = null;
        AttachEvents(false);
    }

    public void InitDailyModalRewards()
    {
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        GameManager.PlayFabManager.ExecuteCloudScript(CustomEnums.CloudScriptFunctions.GetDailyLoginRewardsList, null, result =>
        {
            var missingTime = CloudResultReader.GetInt(result.FunctionResult, FunctionResultKeys.MissingTime);
            var days = CloudResultReader.GetRecord<List<DailyRewardsItem>>(result.FunctionResult, FunctionResultKeys.RewardsList);
            // Stored before the steps below, since the countdown and ShowDailyLoginRewardsModal
            // both take the wait from the session, not from this result.
            Session.InitDailyRewardsList(missingTime, days);
            if (missingTime > 0)
                StartCountdown();
            ShowDailyLoginRewardsModal();
            GameManager.CommonMethods.Loader.HideLoadingPanel();
        }, error =>
        {
            Log(LogLevel.Warning, $"\"getDailyLoginRewardsList\" failed: {error}");
            GameManager.CommonMethods.Loader.HideLoadingPanel();
        });
    }

    public void AttachEvents(bool attach)
    {
        var fields = Panel.Fields;
        if (attach)
        {
            fields.BtnRedeemReward.OnClick.AddListener(RedeemDailyReward);
            fields.BtnClose.OnClick.AddListener(Close);
        }
        else
        {
            // Clears every listener on the button, not just the one attached above, so a listener
            // added elsewhere is lost here too.
            fields.BtnRedeemReward.OnClick.RemoveAllListeners();
            fields.BtnClose.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>
    /// With no list in the session an empty one is passed: no slot is touched and the button stays
    /// off, as there is no current day.
    /// </summary>
    public void ShowDailyLoginRewardsModal() => Panel.ShowModal(Session.GetDailyRewardsMissingTime(), Session.GetDailyRewardsList() ?? []);

    public void RedeemDailyReward()
    {
        // Switched off before the request goes out, so a second tap cannot send another redemption
        // while this one is pending.
        Panel.UpdateRedeemRewardButton(false);
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        GameManager.PlayFabManager.ExecuteCloudScript(CustomEnums.CloudScriptFunctions.RedeemDailyLoginReward, null, result =>
        {
            var reward = CloudResultReader.GetRecord<RedeemedReward>(result.FunctionResult, FunctionResultKeys.RedeemedReward);
            // A request can succeed and still pay nothing; the button then comes back, just as it
            // does after an error.
            if (reward.HasRedeemed)
                OnRedeemed(reward);
            else
                Panel.UpdateRedeemRewardButton(true);
            GameManager.CommonMethods.Loader.HideLoadingPanel();
        }, error =>
        {
            Log(LogLevel.Warning, $"\"redeemDailyLoginReward\" failed: {error}");
            Panel.UpdateRedeemRewardButton(true);
            GameManager.CommonMethods.Loader.HideLoadingPanel();
        });
    }

    public void StartCountdown() => countdown?.Start();

    public void StopCountdown() => countdown?.Stop();

    public void Close() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);

    private void OnRedeemed(RedeemedReward reward)
    {
        if (reward.Coins > 0)
            Session.AddCoins(reward.Coins);
        if (reward.Gems > 0)
            Session.AddGems(reward.Gems);
        // Amounts are clamped at zero, matching the checks above: 50 coins and -1 gems add and
        // animate 50 coins and no gems.
        rewardAnimator?.ShowRewardAnimation(Math.Max(0, reward.Gems), Math.Max(0, reward.Coins), Panel.Fields.PanelArea, GameManager.ScriptableObjectShop);
        GameManager.TopMenu.UpdateUserCurrencies();
        // The session must be changed before ShowDailyLoginRewardsModal reads it. With a
        // MissingTime of 3600, for example, that redraw shows the new wait and keeps the button
        // off.
        Session.SetDailyRewardRedeemed();
        Session.SetDailyRewardMissingTime(reward.MissingTime);
        StartCountdown();
        ShowDailyLoginRewardsModal();
        // Asks for the list again, so the server's wait and days replace the values set locally
        // above.
        InitDailyModalRewards();
    }

    private void Log(LogLevel level, string message) => Engine.Platform.Log.Log(level, message);
}
