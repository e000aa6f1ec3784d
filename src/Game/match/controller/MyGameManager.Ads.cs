/*
 * Pays the player extra coins for watching a rewarded ad after a win. The button handler shows the
 * ad, the earned event sets canGetReward, and the closed event uses that flag up and sends the
 * claim as a cloud script call. The coins reach the session only once the server's answer comes
 * back with a positive amount. The earned event therefore has to arrive before the closed one for
 * a claim to be sent.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Match.Controller;

public sealed partial class MyGameManager
{
    private const string ExtraCoinsPlacement = CustomEnums.Ads.Rewarded.GainExtraCoinsGameWon;

    private void WatchAdsForMoreGameWonCoins()
    {
        if (MatchServiceCalls.IsRewardedVideoReady(ExtraCoinsPlacement))
            MatchServiceCalls.ShowRewardedVideo(ExtraCoinsPlacement);
        else
            rewardAnimator?.ShowAdNotReadyAnimation(Fields.AdNotReadyArea, GameManager.ScriptableObjectShop);
    }

    /// <summary>
    /// Detaching passes the same four handlers as attaching: method groups of one instance compare
    /// equal, so both lists must stay in step when a handler is added.
    /// </summary>
    private void AttachAdEvents(bool attach)
    {
        if (attach)
            MatchServiceCalls.AttachRewardedVideoEvents(OnRewardedAdOpeningEvent, OnRewardedAdUserEarnedRewardEvent, OnRewardedAdClosedEvent, OnRewardedAdFailedToShowEvent);
        else
            MatchServiceCalls.DetachRewardedVideoEvents(OnRewardedAdOpeningEvent, OnRewardedAdUserEarnedRewardEvent, OnRewardedAdClosedEvent, OnRewardedAdFailedToShowEvent);
    }

    private void OnRewardedAdOpeningEvent(string name, string unitId)
    {
    }

    /// <summary>
    /// This assigns instead of only setting true, so a reward earned on another placement also
    /// clears a flag left standing.
    /// </summary>
    private void OnRewardedAdUserEarnedRewardEvent(string name, string unitId) => canGetReward = name == ExtraCoinsPlacement;

    private void OnRewardedAdClosedEvent(string name, string unitId)
    {
        if (name != ExtraCoinsPlacement)
            return;
        // Each ad earns at most one claim: a later ad closed early must not ride on this one's reward.
        var earned = canGetReward;
        canGetReward = false;
        if (!earned)
            return;
        // Disabled before the request goes out, so a second ad cannot be started while this claim
        // is pending; a failed call or a payout of zero enables it again.
        Corvane.Utils.UserInterface.SetInteractable(Fields.BtnWatchAdsForMoreCoins, false);
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        var level = Session.GetCurrentLevel();
        GameManager.PlayFabManager.ExecuteCloudScript(
            CustomEnums.CloudScriptFunctions.AddGameWonExtraCoinsAfterAds,
            new LevelArgument(level.LevelWorld, level.LevelIndex),
            result => OnExtraCoinsPaid(CloudResultReader.GetInt(result.FunctionResult, FunctionResultKeys.GainedCoins)),
            error =>
            {
                Log(LogLevel.Warning, $"\"addGameWonExtraCoinsAfterAds\" failed: {error}");
                Corvane.Utils.UserInterface.SetInteractable(Fields.BtnWatchAdsForMoreCoins, true);
                GameManager.CommonMethods.Loader.HideLoadingPanel();
            });
    }

    private void OnExtraCoinsPaid(int gainedCoins)
    {
        // Zero or less means nothing was paid: the session coins stay as they are and the player
        // may try another ad.
        if (gainedCoins <= 0)
        {
            Corvane.Utils.UserInterface.SetInteractable(Fields.BtnWatchAdsForMoreCoins, true);
            GameManager.CommonMethods.Loader.HideLoadingPanel();
            return;
        }
        rewardAnimator?.ShowRewardAnimation(0, gainedCoins, Fields.RewardBurstArea, GameManager.ScriptableObjectShop);
        Session.AddCoins(gainedCoins);
        MatchServiceCalls.UpdateUserCurrencies();
        GameManager.CommonMethods.Loader.HideLoadingPanel();
        Panel.UpdateGameWonPanelAfterAdsPerExtraCoins();
        Panel.ShowGainedCoinsAfterAds(gainedCoins);
        GameManager.AnalyticsManager.RegisterAnalytics(CustomEnums.Analytics.ExtraMoneyOnGameWon);
    }

    private void OnRewardedAdFailedToShowEvent(string name, string unitId) =>
        Corvane.Utils.UserInterface.SetInteractable(Fields.BtnWatchAdsForMoreCoins, true);
}
