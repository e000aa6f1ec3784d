namespace Inkbrawl;

/// <summary>
/// The match's calls into services that do not offer the operation yet: rewarded videos, the top bar's refresh and
/// the back-key handling. Each stands in for the named operation and is where it is to be connected.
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

    /// <summary>TopMenuManager.UpdateUserCurrencies: the top bar shows the store's balances.</summary>
    public static void UpdateUserCurrencies()
    {
    }

    /// <summary>ActionManager.DeviceBackButton, whose handling during a match is to pause it.</summary>
    public static void DeviceBackButton() => GameManager.Game.PauseGame();
}
