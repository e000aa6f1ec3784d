/*
 * Takes one ad from load to close, with a single state field that Load and Show advance by
 * compare-and-swap, so competing calls cannot both proceed. Load draws its outcome after a random
 * delay; Show hands a ready ad to the presenter, whose callbacks report the countdown's end and
 * the close. Events run on the ad's lane, in queue order.
 */
namespace Inkbrawl.Engine;

/// <summary>What both kinds of simulated ad share: loading with the network's delays and fills, and showing once.</summary>
internal abstract class SimulatedAd : IFullScreenAdObject
{
    private const int Idle = 0, Loading = 1, Ready = 2, Showing = 3, Used = 4;
    private int state;

    protected SimulatedAd(SimulatedAdNetwork network, string adUnitId)
    {
        Network = network;
        AdUnitId = adUnitId;
        Lane = new CallbackLane(network);
    }

    public string AdUnitId { get; }
    public bool IsLoaded => Volatile.Read(ref state) == Ready;
    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    protected SimulatedAdNetwork Network { get; }
    protected CallbackLane Lane { get; }
    protected abstract AdFormat Format { get; }
    protected bool IsDestroyed { get; set; }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // An ad object loads once; a second request while it loads or after is ignored, as the SDK's are.
        if (Interlocked.CompareExchange(ref state, Loading, Idle) != Idle) return;
        Network.LoadStarted();
        Lane.After(Network.DrawDelay(), () =>
        {
            // Offline is tested first; otherwise a draw in [0, 1) below FillRate fills, so 1.0
            // always fills and 0 never does.
            var failure = Network.Settings.Offline ? new AdError(AdError.NetworkError, "network unreachable")
                : Network.Draw(Network.Settings.FillRate) ? null
                : new AdError(AdError.NoFill, "no fill");
            // Set before listeners run: IsLoaded is already true inside Loaded, and a FailedToLoad
            // listener can call Load again because failure returns to Idle.
            Volatile.Write(ref state, failure is null ? Ready : Idle);
            Network.LoadAnswered();
            // Checked after LoadAnswered, so a destroyed ad still leaves the in-flight count.
            if (IsDestroyed) return;
            if (failure is null) Loaded?.Invoke();
            else FailedToLoad?.Invoke(failure);
        });
    }

    public void Show()
    {
        if (IsDestroyed || Interlocked.CompareExchange(ref state, Showing, Ready) != Ready)
        {
            FailShow("the ad is not loaded");
            return;
        }
        var presenter = Network.Presenter;
        if (presenter is null || Network.Draw(Network.Settings.ShowFailureRate))
        {
            // A failed show uses up the ad; later Load calls are ignored.
            Volatile.Write(ref state, Used);
            FailShow(presenter is null ? "nothing can draw the ad" : "the ad failed to show");
            return;
        }
        var countdown = Format == AdFormat.Rewarded ? Network.Settings.RewardedSeconds : 0f;
        var presentation = new AdPresentation(Format, AdUnitId, Network.DrawCreative(), countdown, () => Lane.Raise(RaiseEarned), () =>
        {
            Volatile.Write(ref state, Used);
            Lane.Raise(() => Closed?.Invoke());
        });
        // Queued before Present, so Opening precedes Closed even if the presenter closes at once.
        Lane.Raise(() => Opening?.Invoke());
        presenter.Present(presentation);
    }

    protected abstract void FailShow(string reason);

    protected abstract void RaiseEarned();
}
