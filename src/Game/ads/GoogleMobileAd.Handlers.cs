/*
 * Carries notifications from the ad units to the game's listeners. BuildUnits passes each new unit
 * through a Subscribed method, and from then on the unit's events arrive at the On_ handlers. Each
 * handler wraps its work in a job for HandOver, which runs it through the dispatcher if there is
 * one and directly otherwise. Closed and failed-to-load jobs also start the next load.
 */
using Inkbrawl.Framework.Dispatcher;

namespace Inkbrawl.Ads;

public sealed partial class GoogleMobileAd
{
    /// <summary>
    /// Returns the same unit so that BuildUnits can subscribe and add it in one expression. This
    /// happens before OnInit starts the first load, so the outcome of that load is heard. Subscribe
    /// a unit once only, or each notice arrives twice.
    /// </summary>
    private GoogleMobileAdInterstitialAd SubscribedInterstitial(GoogleMobileAdInterstitialAd i_Unit)
    {
        i_Unit.onAdLoadedEvent += On_Interstitial_AdLoaded;
        i_Unit.onAdFailedToLoadEvent += On_Interstitial_AdFailedToLoad;
        i_Unit.onAdOpeningEvent += On_Interstitial_AdOpening;
        i_Unit.onAdClosedEvent += On_Interstitial_AdClosed;
        i_Unit.onAdLeavingApplicationEvent += On_Interstitial_AdLeavingApplication;
        return i_Unit;
    }

    private GoogleMobileAdRewardedAd SubscribedRewarded(GoogleMobileAdRewardedAd i_Unit)
    {
        i_Unit.onAdLoadedEvent += On_Rewarded_AdLoaded;
        i_Unit.onAdFailedToLoadEvent += On_Rewarded_AdFailedToLoad;
        i_Unit.onAdOpeningEvent += On_Rewarded_AdOpening;
        i_Unit.onAdClosedEvent += On_Rewarded_AdClosed;
        i_Unit.onAdFailedToShowEvent += On_Rewarded_AdFailedToShow;
        i_Unit.onUserEarnedRewardEvent += On_Rewarded_UserEarnedReward;
        return i_Unit;
    }

    private void On_Interstitial_AdLoaded(string name, string adUnitId) => HandOver(() => m_OnInterstitialAdLoadedEvent?.Invoke(name, adUnitId));

    /// <summary>
    /// The reload comes first so that an exception from a listener cannot leave the unit without a
    /// new load request. The listener field is read when the job runs, not when the SDK reported
    /// the event.
    /// </summary>
    private void On_Interstitial_AdFailedToLoad(string name, string adUnitId) => HandOver(() =>
    {
        ReloadInterstitial(name);
        m_OnInterstitialAdFailedToLoadEvent?.Invoke(name, adUnitId);
    });

    private void On_Interstitial_AdOpening(string name, string adUnitId) => HandOver(() => m_OnInterstitialAdOpeningEvent?.Invoke(name, adUnitId));

    private void On_Interstitial_AdClosed(string name, string adUnitId) => HandOver(() =>
    {
        ReloadInterstitial(name);
        m_OnInterstitialAdClosedEvent?.Invoke(name, adUnitId);
    });

    private void On_Interstitial_AdLeavingApplication(string name, string adUnitId) =>
        HandOver(() => m_OnInterstitialAdLeavingApplicationEvent?.Invoke(name, adUnitId));

    private void On_Rewarded_AdLoaded(string name, string adUnitId) => HandOver(() => m_OnRewardedAdLoadedEvent?.Invoke(name, adUnitId));

    private void On_Rewarded_AdFailedToLoad(string name, string adUnitId) => HandOver(() =>
    {
        ReloadRewarded(name);
        m_OnRewardedAdFailedToLoadEvent?.Invoke(name, adUnitId);
    });

    private void On_Rewarded_AdOpening(string name, string adUnitId) => HandOver(() => m_OnRewardedAdOpeningEvent?.Invoke(name, adUnitId));

    /// <summary>
    /// The reload hangs on the close, not on the reward, so a rewarded ad is loaded again whether
    /// or not a reward was earned.
    /// </summary>
    private void On_Rewarded_AdClosed(string name, string adUnitId) => HandOver(() =>
    {
        ReloadRewarded(name);
        m_OnRewardedAdClosedEvent?.Invoke(name, adUnitId);
    });

    /// <summary>
    /// Also called directly by ShowRewardedAd for an unknown name, so that notice takes the same
    /// route as one from a unit.
    /// </summary>
    private void On_Rewarded_AdFailedToShow(string name, string adUnitId) => HandOver(() => m_OnRewardedAdFailedToShowEvent?.Invoke(name, adUnitId));

    private void On_Rewarded_UserEarnedReward(string name, string adUnitId) => HandOver(() => m_OnRewardedAdUserEarnedRewardEvent?.Invoke(name, adUnitId));

    // On an SDK thread this blocks until the main thread's next Update has run the job; an exception of a game
    // handler comes back here, to the SDK's thread.
    private void HandOver(Action i_Job)
    {
        // Without a dispatcher, listeners run on whichever thread raised the notice.
        if (m_ThreadDispatcher is not { } dispatcher)
        {
            i_Job();
            return;
        }

        try
        {
            dispatcher.Run(i_Job);
        }
        catch (ThreadDispatcherShutDownException)
        {
            // The game has ended; nobody is left to hear the notice.
        }
    }
}
