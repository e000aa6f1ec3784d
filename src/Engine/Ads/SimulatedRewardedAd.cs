namespace Inkbrawl.Engine;

/// <summary>A simulated rewarded ad: earned when its countdown ends before it is closed.</summary>
internal sealed class SimulatedRewardedAd(SimulatedAdNetwork network, string adUnitId) : SimulatedAd(network, adUnitId), IRewardedAdObject
{
    public event Action<AdError>? FailedToShow;
    public event Action<AdReward>? UserEarnedReward;

    protected override AdFormat Format => AdFormat.Rewarded;

    protected override void FailShow(string reason) => Lane.Raise(() => FailedToShow?.Invoke(new AdError(AdError.ShowFailed, reason)));

    protected override void RaiseEarned() => UserEarnedReward?.Invoke(new AdReward("Reward", 1));
}
