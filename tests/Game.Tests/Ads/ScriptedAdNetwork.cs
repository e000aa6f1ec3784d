/*
 * Stands in for an ad SDK and does nothing by itself. The network keeps the initialisation
 * callback and records each ad it creates; a ScriptedAd counts the calls made to it and sends
 * notices when a Raise method is called. Handlers run on the thread that calls Raise, so the test
 * decides which thread a notice comes from, and an exception in a handler goes back to that
 * caller.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Game.Tests.Ads;

/// <summary>An ad SDK whose every answer the test gives by hand, from whichever thread it likes.</summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    private Action<AdInitializationStatus>? initialized;

    public List<ScriptedAd> Created { get; } = [];

    public bool PauseAppWhileFullScreen { get; set; }

    public IAdPresenter? Presenter { get; set; }

    /// <summary>
    /// Only stores the callback, which leaves the manager uninitialised until
    /// CompleteInitialization is called.
    /// </summary>
    public void Initialize(Action<AdInitializationStatus> onComplete) => initialized = onComplete;

    public void CompleteInitialization() => (initialized ?? throw new InvalidOperationException("Initialize was not called."))(new AdInitializationStatus(true, "scripted"));

    public AdRequest BuildRequest() => new();

    public IInterstitialAdObject CreateInterstitial(string adUnitId) => Add(new ScriptedAd(adUnitId));

    public IRewardedAdObject CreateRewarded(string adUnitId) => Add(new ScriptedAd(adUnitId));

    /// <summary>The newest ad object of the unit.</summary>
    public ScriptedAd Latest(string adUnitId) => Created.Last(ad => ad.AdUnitId == adUnitId);

    private ScriptedAd Add(ScriptedAd ad)
    {
        // List does not support simultaneous additions, so threads creating ads at the same time
        // take turns.
        lock (Created) Created.Add(ad);
        return ad;
    }
}

/// <summary>
/// One class serves both kinds of ad. Load and Show only count: an ad becomes loaded through
/// RaiseLoaded, not through Load.
/// </summary>
internal sealed class ScriptedAd(string adUnitId) : IInterstitialAdObject, IRewardedAdObject
{
    public string AdUnitId { get; } = adUnitId;

    public bool IsLoaded { get; set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public bool Destroyed { get; private set; }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;
    public event Action<AdError>? FailedToShow;
    public event Action<AdReward>? UserEarnedReward;

    /// <summary>How many handlers listen, over all seven notifications.</summary>
    public int Subscribers => new Delegate?[] { Loaded, FailedToLoad, Opening, Closed, LeavingApplication, FailedToShow, UserEarnedReward }
        .Sum(handler => handler?.GetInvocationList().Length ?? 0);

    public void Load(AdRequest request) => Loads++;

    public void Show() => Shows++;

    public void Destroy() => Destroyed = true;

    public void RaiseLoaded()
    {
        // Set before the handlers run, so one that asks whether the ad is available already gets
        // yes.
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void RaiseFailedToLoad() => FailedToLoad?.Invoke(new AdError(AdError.NoFill, "no fill"));

    public void RaiseOpening() => Opening?.Invoke();

    public void RaiseEarned() => UserEarnedReward?.Invoke(new AdReward("Reward", 1));

    public void RaiseClosed()
    {
        // Cleared first, so that handlers of the close find the shown ad used up.
        IsLoaded = false;
        Closed?.Invoke();
    }
}
