namespace Inkbrawl.Engine;

/// <summary>A simulated interstitial: closable from the start, earns nothing.</summary>
internal sealed class SimulatedInterstitialAd(SimulatedAdNetwork network, string adUnitId) : SimulatedAd(network, adUnitId), IInterstitialAdObject
{
    // The simulated ads link nowhere, so nobody leaves the game through one.
    public event Action? LeavingApplication { add { } remove { } }

    public void Destroy() => IsDestroyed = true;

    protected override AdFormat Format => AdFormat.Interstitial;

    // An interstitial has no failed-to-show notice; the failure only goes to the log.
    protected override void FailShow(string reason) => Network.Log?.Log(LogLevel.Warning, $"Interstitial {AdUnitId} not shown: {reason}");

    protected override void RaiseEarned()
    {
    }
}
