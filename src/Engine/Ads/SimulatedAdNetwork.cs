namespace Inkbrawl.Engine;

/// <summary>
/// An ad network of our own standing in for a real SDK: ads load on background threads after a short random delay,
/// with the fill rate and failure modes of its settings, and every notification is raised on a background thread.
/// Showing an ad hands it to the <see cref="Presenter"/>, which draws it over the game.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    private readonly Random random;
    private int loadsInFlight;
    private int loadsStarted;

    /// <summary>Creates a network with the given settings (the defaults when null); handler failures go to the log.</summary>
    public SimulatedAdNetwork(SimulatedAdNetworkSettings? settings = null, ILogSink? log = null)
    {
        Settings = settings ?? new SimulatedAdNetworkSettings();
        Log = log;
        random = Settings.Seed is { } seed ? new Random(seed) : new Random();
    }

    /// <summary>How the network behaves.</summary>
    public SimulatedAdNetworkSettings Settings { get; }
    /// <inheritdoc />
    public bool PauseAppWhileFullScreen { get; set; }
    /// <inheritdoc />
    public IAdPresenter? Presenter { get; set; }
    /// <summary>Loads started and not yet answered.</summary>
    public int LoadsInFlight => Volatile.Read(ref loadsInFlight);
    /// <summary>Loads started since the network was created.</summary>
    public int LoadsStarted => Volatile.Read(ref loadsStarted);

    internal ILogSink? Log { get; }

    /// <inheritdoc />
    public void Initialize(Action<AdInitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var lane = new CallbackLane(this);
        lane.After(DrawDelay(), () => onComplete(new AdInitializationStatus(true, "simulated ad network ready")));
    }

    /// <inheritdoc />
    public AdRequest BuildRequest() => new();

    /// <inheritdoc />
    public IInterstitialAdObject CreateInterstitial(string adUnitId) => new SimulatedInterstitialAd(this, adUnitId);

    /// <inheritdoc />
    public IRewardedAdObject CreateRewarded(string adUnitId) => new SimulatedRewardedAd(this, adUnitId);

    internal TimeSpan DrawDelay()
    {
        double share;
        lock (random) share = random.NextDouble();
        return TimeSpan.FromSeconds(Settings.MinLoadSeconds + share * (Settings.MaxLoadSeconds - Settings.MinLoadSeconds));
    }

    internal bool Draw(double chance)
    {
        lock (random) return random.NextDouble() < chance;
    }

    internal int DrawCreative()
    {
        lock (random) return random.Next(int.MaxValue);
    }

    internal void LoadStarted()
    {
        Interlocked.Increment(ref loadsStarted);
        Interlocked.Increment(ref loadsInFlight);
    }

    internal void LoadAnswered() => Interlocked.Decrement(ref loadsInFlight);
}
