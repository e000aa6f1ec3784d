using Inkbrawl.Engine;
using Inkbrawl.Framework.Dispatcher;
using Inkbrawl.Framework.Logging;
using Inkbrawl.Framework.Singleton;

namespace Inkbrawl.Ads;

#pragma warning disable IDE1006 // m_bInitialized is the name the design gives the flag

/// <summary>
/// The single entry point to the advertising SDK: one unit wrapper per usable entry of the ad configuration, every unit
/// kept loaded (loaded again at once after each close and each failed load), readiness, showing, and the SDK's
/// notifications re-raised as this service's events, by default on the main thread during <see cref="Update"/>.
/// </summary>
public sealed partial class GoogleMobileAd : Singleton<GoogleMobileAd>
{
    private volatile bool m_bInitialized;
    private ThreadDispatcher? m_ThreadDispatcher;
    private List<GoogleMobileAdInterstitialAd>? m_InterstitialAdList;
    private List<GoogleMobileAdRewardedAd>? m_RewardedAdList;
    private GoogleMobileAdConfig? m_Config;
    private IAdNetwork? m_Network;

    public bool bInitialized => m_bInitialized;

    public int interstitialAdCount => m_InterstitialAdList?.Count ?? 0;

    public int rewardedAdCount => m_RewardedAdList?.Count ?? 0;

    /// <summary>The dispatcher that hands notifications to the main thread, when the configuration asks for one.</summary>
    public ThreadDispatcher? threadDispatcher => m_ThreadDispatcher;

    /// <summary>Reads the configuration, builds the units and starts the SDK; the callback gets its status, or null.</summary>
    public void Initialize(string i_ConfigResourcePath, Action<AdInitializationStatus?>? i_Callback)
    {
        if (m_bInitialized)
        {
            i_Callback?.Invoke(null);
            return;
        }

        m_Config = GoogleMobileAdConfig.Load(i_ConfigResourcePath);
        if (m_Config is null)
        {
            i_Callback?.Invoke(null);
            return;
        }

        m_Network = Engine.Platform.Ads;
        BuildUnits(m_Config, m_Network);
        if (m_Config.bRunCallbacksOnMainThread)
        {
            m_ThreadDispatcher ??= new ThreadDispatcher();
        }

        if (m_Network is null)
        {
            LogManager.Log(this, LogContexts.App, "This platform has no ad network: no ad will ever be ready.");
            i_Callback?.Invoke(null);
            return;
        }

        m_Network.PauseAppWhileFullScreen = true;
        IAdNetwork network = m_Network;
        network.Initialize(status => OnInit(network, status, i_Callback));
    }

    public bool IsAdAvailable(GoogleMobileAdType i_AdType, string i_Name) => i_AdType switch
    {
        GoogleMobileAdType.RewardedVideo => IsRewardedAdAvailable(i_Name),
        GoogleMobileAdType.Interstitial => IsInterstitialAdAvailable(i_Name),
        _ => false,
    };

    public bool IsInterstitialAdAvailable(string i_Name) => InterstitialAdList_GetByName(i_Name)?.bIsLoaded ?? false;

    public bool IsRewardedAdAvailable(string i_Name) => RewardedAdList_GetByName(i_Name)?.bIsLoaded ?? false;

    public void ShowAd(GoogleMobileAdType i_AdType, string i_Name)
    {
        switch (i_AdType)
        {
            case GoogleMobileAdType.RewardedVideo:
                ShowRewardedAd(i_Name);
                break;
            case GoogleMobileAdType.Interstitial:
                ShowInterstitialAd(i_Name);
                break;
        }
    }

    public void ShowInterstitialAd(string i_Name) => InterstitialAdList_GetByName(i_Name)?.Show();

    /// <summary>Shows the named rewarded unit; for a name no unit has, the failed-to-show event comes with an empty ad unit id.</summary>
    public void ShowRewardedAd(string i_Name)
    {
        if (RewardedAdList_GetByName(i_Name) is { } unit)
        {
            unit.Show();
            return;
        }

        On_Rewarded_AdFailedToShow(i_Name, string.Empty);
    }

    /// <summary>The game's own test screen of the SDK does not exist here.</summary>
    public void ShowTestSuite()
    {
    }

    protected override void Update() => m_ThreadDispatcher?.PollJobs();

    // Threads of the SDK still waiting on the main thread are let go: the game that would hear them is ending.
    protected override void OnSingletonDestroy() => m_ThreadDispatcher?.Shutdown();

    internal int InterstitialAdList_FindIndexOf(string i_Name) =>
        string.IsNullOrEmpty(i_Name) || m_InterstitialAdList is null ? -1 : m_InterstitialAdList.FindIndex(unit => unit.name == i_Name);

    internal int RewardedAdList_FindIndexOf(string i_Name) =>
        string.IsNullOrEmpty(i_Name) || m_RewardedAdList is null ? -1 : m_RewardedAdList.FindIndex(unit => unit.name == i_Name);

    internal GoogleMobileAdInterstitialAd? InterstitialAdList_GetByIndex(int i_Index) =>
        m_InterstitialAdList is { } list && i_Index >= 0 && i_Index < list.Count ? list[i_Index] : null;

    internal GoogleMobileAdRewardedAd? RewardedAdList_GetByIndex(int i_Index) =>
        m_RewardedAdList is { } list && i_Index >= 0 && i_Index < list.Count ? list[i_Index] : null;

    internal GoogleMobileAdInterstitialAd? InterstitialAdList_GetByName(string i_Name) => InterstitialAdList_GetByIndex(InterstitialAdList_FindIndexOf(i_Name));

    internal GoogleMobileAdRewardedAd? RewardedAdList_GetByName(string i_Name) => RewardedAdList_GetByIndex(RewardedAdList_FindIndexOf(i_Name));

    // Entries without a name or an id for this platform, of other kinds, or named like an earlier unit of the same kind are skipped.
    private void BuildUnits(GoogleMobileAdConfig config, IAdNetwork? network)
    {
        m_InterstitialAdList = [];
        m_RewardedAdList = [];
        for (int i = 0; i < config.adUnitCount; i++)
        {
            if (config.GetAdUnitByIndex(i) is not { } entry || !entry.IsValid())
            {
                continue;
            }

            string name = entry.name;
            string id = entry.GetPlatformId();
            if (entry.adType == GoogleMobileAdType.RewardedVideo && RewardedAdList_FindIndexOf(name) < 0)
            {
                m_RewardedAdList.Add(SubscribedRewarded(new GoogleMobileAdRewardedAd(name, id, network)));
            }
            else if (entry.adType == GoogleMobileAdType.Interstitial && InterstitialAdList_FindIndexOf(name) < 0)
            {
                m_InterstitialAdList.Add(SubscribedInterstitial(new GoogleMobileAdInterstitialAd(name, id, network)));
            }
        }
    }

    // Runs on whatever thread the SDK completes on; not handed over.
    private void OnInit(IAdNetwork network, AdInitializationStatus status, Action<AdInitializationStatus?>? callback)
    {
        m_bInitialized = true;
        foreach (GoogleMobileAdInterstitialAd unit in m_InterstitialAdList ?? [])
        {
            unit.Load(network.BuildRequest());
        }

        foreach (GoogleMobileAdRewardedAd unit in m_RewardedAdList ?? [])
        {
            unit.Load(network.BuildRequest());
        }

        callback?.Invoke(status);
    }

    private void ReloadInterstitial(string name)
    {
        if (m_Network is { } network)
        {
            InterstitialAdList_GetByName(name)?.Load(network.BuildRequest());
        }
    }

    private void ReloadRewarded(string name)
    {
        if (m_Network is { } network)
        {
            RewardedAdList_GetByName(name)?.Load(network.BuildRequest());
        }
    }
}
