namespace Inkbrawl.Engine;

/// <summary>An interstitial ad object.</summary>
public interface IInterstitialAdObject : IFullScreenAdObject
{
    /// <summary>The user left the app through the ad.</summary>
    event Action? LeavingApplication;
    /// <summary>Releases the ad; it raises nothing afterwards.</summary>
    void Destroy();
}
