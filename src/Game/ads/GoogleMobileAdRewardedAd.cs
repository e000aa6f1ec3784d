/*
 * Plugs rewarded videos into the load cycle of GoogleMobileAdUnit and adds the failed-to-show and
 * earned-reward notifications. The base's Load calls Unsubscribe on the previous object, then
 * Create and Subscribe for the new one; Release keeps the base's empty body.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Ads;

/// <summary>A rewarded unit; a replaced ad object is only dropped, never destroyed explicitly.</summary>
public sealed class GoogleMobileAdRewardedAd(string i_Name, string i_AdUnitId, IAdNetwork? i_Network)
    : GoogleMobileAdUnit<IRewardedAdObject>(i_Name, i_AdUnitId, i_Network)
{
    private Action<string, string>? m_OnAdFailedToShowEvent;
    private Action<string, string>? m_OnUserEarnedRewardEvent;

    public event Action<string, string>? onAdFailedToShowEvent { add => m_OnAdFailedToShowEvent += value; remove => m_OnAdFailedToShowEvent -= value; }

    public event Action<string, string>? onUserEarnedRewardEvent { add => m_OnUserEarnedRewardEvent += value; remove => m_OnUserEarnedRewardEvent -= value; }

    protected override IRewardedAdObject Create(IAdNetwork i_Network, string i_AdUnitId) => i_Network.CreateRewarded(i_AdUnitId);

    protected override void Subscribe(IRewardedAdObject i_Ad)
    {
        base.Subscribe(i_Ad);
        // A handler added here needs its counterpart in Unsubscribe, or an old object's late
        // reward would still reach the listeners.
        i_Ad.FailedToShow += OnEvent_AdFailedToShow;
        i_Ad.UserEarnedReward += OnEvent_UserEarnedReward;
    }

    protected override void Unsubscribe(IRewardedAdObject i_Ad)
    {
        i_Ad.UserEarnedReward -= OnEvent_UserEarnedReward;
        i_Ad.FailedToShow -= OnEvent_AdFailedToShow;
        base.Unsubscribe(i_Ad);
    }

    private void OnEvent_AdFailedToShow(AdError i_Error) => Raise(m_OnAdFailedToShowEvent);

    /// <summary>
    /// Listeners get the unit's name and ad unit id, not the reward's type or amount.
    /// </summary>
    private void OnEvent_UserEarnedReward(AdReward i_Reward) => Raise(m_OnUserEarnedRewardEvent);
}
