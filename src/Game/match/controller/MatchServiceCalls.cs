using Corvane;
using Inkbrawl.App;

namespace Inkbrawl.Match.Controller;

/// <summary>
/// The match's calls into other services: rewarded videos through the ad facade, the top bar's refresh, and the
/// back-key handling, which stands in for an operation not offered yet.
/// </summary>
public static class MatchServiceCalls
{
    public static bool IsRewardedVideoReady(string placement) => GameManager.MediationAdsManager.IsRewardedVideoReady(placement);

    public static void ShowRewardedVideo(string placement) => GameManager.MediationAdsManager.ShowRewardedVideo(placement);

    /// <summary>Opening, reward earned, closed, failed to show; each gets the ad's name and unit id.</summary>
    public static void AttachRewardedVideoEvents(
        Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed, Action<string, string> onFailedToShow) =>
        GameManager.MediationAdsManager.AttachRewardedVideoEvents(onOpening, onUserEarnedReward, onClosed, onFailedToShow);

    public static void DetachRewardedVideoEvents(
        Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed, Action<string, string> onFailedToShow) =>
        GameManager.MediationAdsManager.DetachRewardedVideoEvents(onOpening, onUserEarnedReward, onClosed, onFailedToShow);

    /// <summary>The top bar shows the store's balances.</summary>
    public static void UpdateUserCurrencies() => GameManager.TopMenu.UpdateUserCurrencies();

    /// <summary>ActionManager.DeviceBackButton, whose handling during a match is to pause it.</summary>
    public static void DeviceBackButton() => GameManager.Game.PauseGame();
}
