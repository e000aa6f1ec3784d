using Inkbrawl.Engine;

namespace Inkbrawl.Ads;

/// <summary>
/// What both unit wrappers share: one SDK ad object at a time, replaced on every load, and the SDK's notifications
/// turned into events carrying the unit's name and ad unit id. What the SDK passes along (errors, the reward's amount)
/// is dropped: the game and its backend decide every reward.
/// </summary>
public abstract class GoogleMobileAdUnit<TAd>
    where TAd : class, IFullScreenAdObject
{
    private readonly IAdNetwork? m_Network;
    private volatile TAd? m_Ad;
    private Action<string, string>? m_OnAdLoadedEvent;
    private Action<string, string>? m_OnAdFailedToLoadEvent;
    private Action<string, string>? m_OnAdOpeningEvent;
    private Action<string, string>? m_OnAdClosedEvent;

    // Without a network (a platform with no ad SDK) a unit never loads.
    protected GoogleMobileAdUnit(string i_Name, string i_AdUnitId, IAdNetwork? i_Network)
    {
        name = i_Name;
        adUnitId = i_AdUnitId;
        m_Network = i_Network;
    }

    public string name { get; set; }

    public string adUnitId { get; set; }

    /// <summary>True when an ad object exists and the SDK reports it loaded.</summary>
    public bool bIsLoaded => m_Ad?.IsLoaded ?? false;

    /// <summary>The current SDK ad object, or null before the first load.</summary>
    public TAd? ad => m_Ad;

    public event Action<string, string>? onAdLoadedEvent { add => m_OnAdLoadedEvent += value; remove => m_OnAdLoadedEvent -= value; }

    public event Action<string, string>? onAdFailedToLoadEvent { add => m_OnAdFailedToLoadEvent += value; remove => m_OnAdFailedToLoadEvent -= value; }

    public event Action<string, string>? onAdOpeningEvent { add => m_OnAdOpeningEvent += value; remove => m_OnAdOpeningEvent -= value; }

    public event Action<string, string>? onAdClosedEvent { add => m_OnAdClosedEvent += value; remove => m_OnAdClosedEvent -= value; }

    /// <summary>Drops the current ad object (its late notifications reach nobody) and loads a new one.</summary>
    public void Load(AdRequest i_Request)
    {
        if (m_Network is null)
        {
            return;
        }

        if (m_Ad is { } previous)
        {
            Unsubscribe(previous);
            Release(previous);
        }

        TAd created = Create(m_Network, adUnitId);
        Subscribe(created);
        m_Ad = created;
        created.Load(i_Request);
    }

    public void Show() => m_Ad?.Show();

    protected abstract TAd Create(IAdNetwork i_Network, string i_AdUnitId);

    protected virtual void Subscribe(TAd i_Ad)
    {
        i_Ad.Loaded += OnEvent_AdLoaded;
        i_Ad.FailedToLoad += OnEvent_AdFailedToLoad;
        i_Ad.Opening += OnEvent_AdOpening;
        i_Ad.Closed += OnEvent_AdClosed;
    }

    protected virtual void Unsubscribe(TAd i_Ad)
    {
        i_Ad.Closed -= OnEvent_AdClosed;
        i_Ad.Opening -= OnEvent_AdOpening;
        i_Ad.FailedToLoad -= OnEvent_AdFailedToLoad;
        i_Ad.Loaded -= OnEvent_AdLoaded;
    }

    protected virtual void Release(TAd i_Ad)
    {
    }

    protected void Raise(Action<string, string>? i_Event) => i_Event?.Invoke(name, adUnitId);

    private void OnEvent_AdLoaded() => Raise(m_OnAdLoadedEvent);

    private void OnEvent_AdFailedToLoad(AdError i_Error) => Raise(m_OnAdFailedToLoadEvent);

    private void OnEvent_AdOpening() => Raise(m_OnAdOpeningEvent);

    private void OnEvent_AdClosed() => Raise(m_OnAdClosedEvent);
}
