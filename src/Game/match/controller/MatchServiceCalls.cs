namespace Inkbrawl;

/// <summary>
/// The match's calls into other services. Those of rewarded videos and the back-key handling stand in for operations
/// not offered yet and are where they are to be connected; the top bar's refresh is the real one.
/// </summary>
public static class MatchServiceCalls
{
    /// <summary>MediationAdsManager.IsRewardedVideoReady: no rewarded ad exists yet, so none is ever ready.</summary>
    public static bool IsRewardedVideoReady(string placement) => false;

    /// <summary>MediationAdsManager.ShowRewardedVideo.</summary>
    public static void ShowRewardedVideo(string placement)
    {
    }

    /// <summary>MediationAdsManager.AttachRewardedVideoEvents: opening, reward earned, closed, failed to show; each gets the ad's name and unit id.</summary>
    public static void AttachRewardedVideoEvents(
        Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed, Action<string, string> onFailedToShow)
    {
    }

    /// <summary>MediationAdsManager.DetachRewardedVideoEvents.</summary>
    public static void DetachRewardedVideoEvents(
        Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed, Action<string, string> onFailedToShow)
    {
    }

    /// <summary>The top bar shows the store's balances.</summary>
    public static void UpdateUserCurrencies() => GameManager.TopMenu.UpdateUserCurrencies();

    /// <summary>ActionManager.DeviceBackButton, whose handling during a match is to pause it.</summary>
    public static void DeviceBackButton() => GameManager.Game.PauseGame();
}
