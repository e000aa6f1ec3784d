/*
 * Plugs interstitials into the load cycle of GoogleMobileAdUnit and adds a notification for the
 * player leaving the application. The base's Load drives the overrides: Unsubscribe and Release
 * for the previous object, then Create and Subscribe for its successor, before the SDK load
 * starts.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Ads;

/// <summary>An interstitial unit; each replaced ad object is destroyed.</summary>
public sealed class GoogleMobileAdInterstitialAd(string i_Name, string i_AdUnitId, IAdNetwork? i_Network)
    : GoogleMobileAdUnit<IInterstitialAdObject>(i_Name, i_AdUnitId, i_Network)
{
    private Action<string, string>? m_OnAdLeavingApplicationEvent;

    public event Action<string, string>? onAdLeavingApplicationEvent
    {
        add => m_OnAdLeavingApplicationEvent += value;
        remove => m_OnAdLeavingApplicationEvent -= value;
    }

    protected override IInterstitialAdObject Create(IAdNetwork i_Network, string i_AdUnitId) => i_Network.CreateInterstitial(i_AdUnitId);

    protected override void Subscribe(IInterstitialAdObject i_Ad)
    {
        base.Subscribe(i_Ad);
        i_Ad.LeavingApplication += OnEvent_AdLeavingApplication;
    }

    protected override void Unsubscribe(IInterstitialAdObject i_Ad)
    {
        // Must mirror Subscribe, or a replaced object could still raise this unit's event.
        i_Ad.LeavingApplication -= OnEvent_AdLeavingApplication;
        base.Unsubscribe(i_Ad);
    }

    protected override void Release(IInterstitialAdObject i_Ad) => i_Ad.Destroy();

    private void OnEvent_AdLeavingApplication() => Raise(m_OnAdLeavingApplicationEvent);
}
