/*
 * Stores the game's listeners for the ad notifications and offers two ways to subscribe to each.
 * An instance event adds to a private delegate field, and its static twin ending in Main reaches
 * the same field through On and the current Instance. The unit handlers of this class invoke those
 * fields, with the unit's name first and its ad unit id second. Because both routes share one
 * field, a handler added through one can be removed through the other, and Restart clears both.
 */
namespace Inkbrawl.Ads;

public sealed partial class GoogleMobileAd
{
    /// <summary>
    /// The delegates are kept in explicit fields because an event with its own add and remove
    /// accessors cannot be invoked by name, even inside this class. A field is null while nobody
    /// listens, so the handlers invoke it with a null check.
    /// </summary>
    private Action<string, string>? m_OnInterstitialAdLoadedEvent;
    /// <summary>
    /// Raised after the service has already asked the failed unit to load again, so a listener need
    /// not request a reload itself.
    /// </summary>
    private Action<string, string>? m_OnInterstitialAdFailedToLoadEvent;
    private Action<string, string>? m_OnInterstitialAdOpeningEvent;
    /// <summary>
    /// Like the failed load, this is raised after the reload request; the unit may still be loading
    /// when the listener runs.
    /// </summary>
    private Action<string, string>? m_OnInterstitialAdClosedEvent;
    private Action<string, string>? m_OnInterstitialAdLeavingApplicationEvent;
    private Action<string, string>? m_OnRewardedAdLoadedEvent;
    private Action<string, string>? m_OnRewardedAdFailedToLoadEvent;
    private Action<string, string>? m_OnRewardedAdOpeningEvent;
    private Action<string, string>? m_OnRewardedAdClosedEvent;
    /// <summary>
    /// Besides a unit's own failure, ShowRewardedAd raises this for a name that no rewarded unit
    /// has, and then the second argument is an empty string. Showing an unknown interstitial name
    /// raises nothing.
    /// </summary>
    private Action<string, string>? m_OnRewardedAdFailedToShowEvent;
    private Action<string, string>? m_OnRewardedAdUserEarnedRewardEvent;

    public event Action<string, string>? onInterstitialAdLoadedEvent { add => m_OnInterstitialAdLoadedEvent += value; remove => m_OnInterstitialAdLoadedEvent -= value; }

    public event Action<string, string>? onInterstitialAdFailedToLoadEvent { add => m_OnInterstitialAdFailedToLoadEvent += value; remove => m_OnInterstitialAdFailedToLoadEvent -= value; }

    public event Action<string, string>? onInterstitialAdOpeningEvent { add => m_OnInterstitialAdOpeningEvent += value; remove => m_OnInterstitialAdOpeningEvent -= value; }

    public event Action<string, string>? onInterstitialAdClosedEvent { add => m_OnInterstitialAdClosedEvent += value; remove => m_OnInterstitialAdClosedEvent -= value; }

    public event Action<string, string>? onInterstitialAdLeavingApplicationEvent
    {
        add => m_OnInterstitialAdLeavingApplicationEvent += value;
        remove => m_OnInterstitialAdLeavingApplicationEvent -= value;
    }

    public event Action<string, string>? onRewardedAdLoadedEvent { add => m_OnRewardedAdLoadedEvent += value; remove => m_OnRewardedAdLoadedEvent -= value; }

    public event Action<string, string>? onRewardedAdFailedToLoadEvent { add => m_OnRewardedAdFailedToLoadEvent += value; remove => m_OnRewardedAdFailedToLoadEvent -= value; }

    public event Action<string, string>? onRewardedAdOpeningEvent { add => m_OnRewardedAdOpeningEvent += value; remove => m_OnRewardedAdOpeningEvent -= value; }

    public event Action<string, string>? onRewardedAdClosedEvent { add => m_OnRewardedAdClosedEvent += value; remove => m_OnRewardedAdClosedEvent -= value; }

    public event Action<string, string>? onRewardedAdFailedToShowEvent { add => m_OnRewardedAdFailedToShowEvent += value; remove => m_OnRewardedAdFailedToShowEvent -= value; }

    public event Action<string, string>? onRewardedAdUserEarnedRewardEvent
    {
        add => m_OnRewardedAdUserEarnedRewardEvent += value;
        remove => m_OnRewardedAdUserEarnedRewardEvent -= value;
    }

    /// <summary>
    /// The static events keep no list of their own. Subscribing while Instance is null has no
    /// effect and is not repeated later, so subscribe once the service exists.
    /// </summary>
    public static event Action<string, string>? onInterstitialAdLoadedEventMain { add => On(ad => ad.onInterstitialAdLoadedEvent += value); remove => On(ad => ad.onInterstitialAdLoadedEvent -= value); }

    public static event Action<string, string>? onInterstitialAdFailedToLoadEventMain
    {
        add => On(ad => ad.onInterstitialAdFailedToLoadEvent += value);
        remove => On(ad => ad.onInterstitialAdFailedToLoadEvent -= value);
    }

    public static event Action<string, string>? onInterstitialAdOpeningEventMain { add => On(ad => ad.onInterstitialAdOpeningEvent += value); remove => On(ad => ad.onInterstitialAdOpeningEvent -= value); }

    public static event Action<string, string>? onInterstitialAdClosedEventMain { add => On(ad => ad.onInterstitialAdClosedEvent += value); remove => On(ad => ad.onInterstitialAdClosedEvent -= value); }

    public static event Action<string, string>? onInterstitialAdLeavingApplicationEventMain
    {
        add => On(ad => ad.onInterstitialAdLeavingApplicationEvent += value);
        remove => On(ad => ad.onInterstitialAdLeavingApplicationEvent -= value);
    }

    public static event Action<string, string>? onRewardedAdLoadedEventMain { add => On(ad => ad.onRewardedAdLoadedEvent += value); remove => On(ad => ad.onRewardedAdLoadedEvent -= value); }

    public static event Action<string, string>? onRewardedAdFailedToLoadEventMain { add => On(ad => ad.onRewardedAdFailedToLoadEvent += value); remove => On(ad => ad.onRewardedAdFailedToLoadEvent -= value); }

    public static event Action<string, string>? onRewardedAdOpeningEventMain { add => On(ad => ad.onRewardedAdOpeningEvent += value); remove => On(ad => ad.onRewardedAdOpeningEvent -= value); }

    public static event Action<string, string>? onRewardedAdClosedEventMain { add => On(ad => ad.onRewardedAdClosedEvent += value); remove => On(ad => ad.onRewardedAdClosedEvent -= value); }

    public static event Action<string, string>? onRewardedAdFailedToShowEventMain { add => On(ad => ad.onRewardedAdFailedToShowEvent += value); remove => On(ad => ad.onRewardedAdFailedToShowEvent -= value); }

    public static event Action<string, string>? onRewardedAdUserEarnedRewardEventMain
    {
        add => On(ad => ad.onRewardedAdUserEarnedRewardEvent += value);
        remove => On(ad => ad.onRewardedAdUserEarnedRewardEvent -= value);
    }

    /// <summary>Removes every handler of all eleven events; units and their loads go on.</summary>
    public void Restart()
    {
        // Only the game's listeners are dropped here. The subscriptions made on the units stay, so
        // closed and failed ads are still reloaded, and handlers added afterwards are called as
        // usual. Delegates are immutable, so a notification already being delivered still reaches
        // the rest of its listeners. A new event needs its own line here, or its handlers survive
        // a restart.
        m_OnInterstitialAdLoadedEvent = null;
        m_OnInterstitialAdFailedToLoadEvent = null;
        m_OnInterstitialAdOpeningEvent = null;
        m_OnInterstitialAdClosedEvent = null;
        m_OnInterstitialAdLeavingApplicationEvent = null;
        m_OnRewardedAdLoadedEvent = null;
        m_OnRewardedAdFailedToLoadEvent = null;
        m_OnRewardedAdOpeningEvent = null;
        m_OnRewardedAdClosedEvent = null;
        m_OnRewardedAdFailedToShowEvent = null;
        m_OnRewardedAdUserEarnedRewardEvent = null;
    }

    /// <summary>
    /// Applies a subscription change to the current instance, or does nothing when there is none.
    /// Instance is read once into a local, so the object tested is the object changed.
    /// </summary>
    private static void On(Action<GoogleMobileAd> i_Change)
    {
        if (Instance is { } instance)
        {
            i_Change(instance);
        }
    }
}
