namespace Inkbrawl.Engine;

/// <summary>
/// An advertising SDK: initialisation, ad requests and full-screen ad objects per ad unit id. Its notifications may
/// come from any thread, as a real SDK's do.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the SDK; the handler gets the status once, on one of the SDK's threads.</summary>
    void Initialize(Action<AdInitializationStatus> onComplete);
    /// <summary>Whether the app is to be paused while a full-screen ad covers it.</summary>
    bool PauseAppWhileFullScreen { get; set; }
    /// <summary>Draws full-screen ads over the game; without one, showing an ad fails.</summary>
    IAdPresenter? Presenter { get; set; }
    /// <summary>A request with no extras (no keywords, test devices or targeting).</summary>
    AdRequest BuildRequest();
    /// <summary>A new, unloaded interstitial ad object for the unit.</summary>
    IInterstitialAdObject CreateInterstitial(string adUnitId);
    /// <summary>A new, unloaded rewarded ad object for the unit.</summary>
    IRewardedAdObject CreateRewarded(string adUnitId);
}
