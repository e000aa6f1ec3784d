using Inkbrawl.Ads;
using Inkbrawl.App;
using Inkbrawl.Daily.Wheel;

namespace Corvane;

/// <summary>
/// The game's way to rewarded videos, by placement name. Screens hear of opening, earned reward, close and failure to
/// show, always on the main thread; they never hear of loads.
/// </summary>
public sealed class MediationAdsManager : BaseManager, IRewardedVideos
{
    public bool IsRewardedVideoReady(string adName) => GoogleMobileAd.IsRewardedAdAvailableMain(adName);

    /// <summary>Shows the placement's video when it is ready; otherwise nothing happens, not even an event.</summary>
    public void ShowRewardedVideo(string adName)
    {
        if (GoogleMobileAd.IsRewardedAdAvailableMain(adName))
        {
            GoogleMobileAd.ShowRewardedAdMain(adName);
        }
    }

    public void AttachRewardedVideoEvents(
        Action<string, string> onRewardedAdOpeningEventMain,
        Action<string, string> onRewardedAdUserEarnedRewardEventMain,
        Action<string, string> onRewardedAdClosedEventMain,
        Action<string, string> onRewardedAdFailedToShowEventMain)
    {
        GoogleMobileAd.onRewardedAdOpeningEventMain += onRewardedAdOpeningEventMain;
        GoogleMobileAd.onRewardedAdUserEarnedRewardEventMain += onRewardedAdUserEarnedRewardEventMain;
        GoogleMobileAd.onRewardedAdClosedEventMain += onRewardedAdClosedEventMain;
        GoogleMobileAd.onRewardedAdFailedToShowEventMain += onRewardedAdFailedToShowEventMain;
    }

    public void DetachRewardedVideoEvents(
        Action<string, string> onRewardedAdOpeningEventMain,
        Action<string, string> onRewardedAdUserEarnedRewardEventMain,
        Action<string, string> onRewardedAdClosedEventMain,
        Action<string, string> onRewardedAdFailedToShowEventMain)
    {
        GoogleMobileAd.onRewardedAdOpeningEventMain -= onRewardedAdOpeningEventMain;
        GoogleMobileAd.onRewardedAdUserEarnedRewardEventMain -= onRewardedAdUserEarnedRewardEventMain;
        GoogleMobileAd.onRewardedAdClosedEventMain -= onRewardedAdClosedEventMain;
        GoogleMobileAd.onRewardedAdFailedToShowEventMain -= onRewardedAdFailedToShowEventMain;
    }

    public void ShowTestSuiteMain() => GoogleMobileAd.ShowTestSuiteMain();
}
