/*
 * Drives the simulated ad network through loading, showing, counting down and closing, and checks
 * how its settings are read from text. Ads answer through events raised on other threads, so the
 * tests queue each event as a string and take them one at a time with a time limit. A stub
 * presenter keeps the presentation a show hands over, and the test then acts as the viewer by
 * ending the countdown or closing it. Listeners are attached before the load starts, so no answer
 * can be missed.
 */
using System.Collections.Concurrent;

namespace Inkbrawl.Engine.Tests.Ads;

/// <summary>The simulated ad network: answers on its own threads, with the fill and failure modes of its settings.</summary>
public sealed class SimulatedAdNetworkTests
{
    /// <summary>
    /// An upper bound on a wait, not a delay: a notice that arrives is returned at once, and only a
    /// missing one costs the full ten seconds.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Loads take 10 to 20 ms here, so tests that wait for an answer stay quick. Settings passed in
    /// replace these values as a whole.
    /// </summary>
    private static SimulatedAdNetwork Network(SimulatedAdNetworkSettings? settings = null) =>
        new(settings ?? new SimulatedAdNetworkSettings { MinLoadSeconds = 0.01, MaxLoadSeconds = 0.02, Seed = 1 });

    /// <summary>Every notice of one ad, in order, with whether it came on another thread than the test's.</summary>
    private sealed class Notices
    {
        /// <summary>
        /// Read when the object is constructed, so a Notices must be created on the test's own
        /// thread for the comparison in Add to mean anything.
        /// </summary>
        private readonly int testThread = Environment.CurrentManagedThreadId;
        public readonly BlockingCollection<string> Heard = [];
        public bool AllOffTheTestThread = true;

        public Notices(IRewardedAdObject ad)
        {
            ad.Loaded += () => Add("loaded");
            ad.FailedToLoad += e => Add("failed " + e.Code);
            ad.Opening += () => Add("opening");
            ad.UserEarnedReward += _ => Add("earned");
            ad.Closed += () => Add("closed");
            ad.FailedToShow += _ => Add("not shown");
        }

        private void Add(string notice)
        {
            // Updated before the notice is queued, so a test that has taken the notice also sees
            // its effect here. With &= a single notice on the test's thread leaves the flag false
            // for good.
            AllOffTheTestThread &= Environment.CurrentManagedThreadId != testThread;
            Heard.Add(notice);
        }

        /// <summary>
        /// A timeout gives "nothing" instead of an exception, so the failed comparison shows which
        /// notice was expected.
        /// </summary>
        public string Next() => Heard.TryTake(out var notice, Limit) ? notice : "nothing";
    }

    private sealed class Presenter : IAdPresenter
    {
        /// <summary>
        /// Stays null until the network presents something, which lets a test prove that nothing
        /// was drawn.
        /// </summary>
        public AdPresentation? Shown;
        public void Present(AdPresentation presentation) => Shown = presentation;
    }

    /// <summary>A rewarded ad loaded on the default network, drawn by a presenter of the test's.</summary>
    private static (SimulatedAdNetwork Network, Presenter Presenter, IRewardedAdObject Ad, Notices Notices) LoadedRewarded()
    {
        var network = Network();
        var presenter = new Presenter();
        network.Presenter = presenter;
        var ad = network.CreateRewarded("unit");
        var notices = new Notices(ad);
        ad.Load(network.BuildRequest());
        // This takes "loaded" off the queue, so the caller's first Next gives whatever follows the
        // load.
        Assert.Equal("loaded", notices.Next());
        return (network, presenter, ad, notices);
    }

    /// <summary>
    /// Fill rates of 1 and 0 leave nothing to chance. The third row has a full fill rate and still
    /// fails, with another code, so being offline outweighs the fill rate.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, "loaded")]
    [InlineData(0.0, false, "failed 3")]
    [InlineData(1.0, true, "failed 2")]
    public void A_load_is_answered_later_on_another_thread_by_the_fill_rate_and_the_network_state(double fill, bool offline, string answer)
    {
        // Equal bounds fix the delay at 50 ms, which gives the checks right after Load time to see
        // it still in flight.
        var network = Network(new SimulatedAdNetworkSettings { MinLoadSeconds = 0.05, MaxLoadSeconds = 0.05, FillRate = fill, Offline = offline });
        var ad = network.CreateRewarded("unit");
        var notices = new Notices(ad);

        ad.Load(network.BuildRequest());
        Assert.Equal(1, network.LoadsInFlight);
        Assert.False(ad.IsLoaded);

        Assert.Equal(answer, notices.Next());
        Assert.True(notices.AllOffTheTestThread);
        // The state is read as soon as the notice has been taken, so the test relies on the ad and
        // the in-flight count being updated before the event is raised.
        Assert.Equal(answer == "loaded", ad.IsLoaded);
        Assert.Equal(0, network.LoadsInFlight);
    }

    [Fact]
    public void A_rewarded_ad_earns_when_its_countdown_ends_before_the_close_and_is_shown_only_once()
    {
        var (network, presenter, ad, notices) = LoadedRewarded();

        ad.Show();
        Assert.NotNull(presenter.Shown);
        Assert.Equal(AdFormat.Rewarded, presenter.Shown.Format);
        Assert.Equal(network.Settings.RewardedSeconds, presenter.Shown.CountdownSeconds);
        // Showing uses up the loaded ad, which is why the second Show further down is refused.
        Assert.False(ad.IsLoaded);
        // Both calls are made twice: a repeated "earned" or "closed" would push itself into the
        // sequence and displace the notices expected below.
        presenter.Shown.EndCountdown();
        presenter.Shown.EndCountdown();
        presenter.Shown.Close();
        presenter.Shown.Close();

        Assert.Equal(["opening", "earned", "closed"], new[] { notices.Next(), notices.Next(), notices.Next() });
        ad.Show();
        Assert.Equal("not shown", notices.Next());
        Assert.True(notices.AllOffTheTestThread);
    }

    [Fact]
    public void Closing_before_the_countdown_ends_earns_nothing()
    {
        var (_, presenter, ad, notices) = LoadedRewarded();

        ad.Show();
        presenter.Shown!.Close();
        presenter.Shown.EndCountdown();

        Assert.Equal(["opening", "closed"], new[] { notices.Next(), notices.Next() });
        Assert.False(presenter.Shown.IsRewardEarned);
        // Absence can only be shown by waiting, and a passing test spends this wait in full, so it
        // is far shorter than Limit.
        Assert.False(notices.Heard.TryTake(out _, TimeSpan.FromMilliseconds(100)));
    }

    [Theory]
    [InlineData(false, false, 0.0)] // not loaded
    [InlineData(true, false, 0.0)]  // nothing to draw it
    [InlineData(true, true, 1.0)]   // the show fails
    public void A_show_that_cannot_happen_says_so_and_draws_nothing(bool loaded, bool withPresenter, double showFailure)
    {
        // FillRate keeps its default of 1, as the empty text in Settings_read_from_text shows, so
        // the rows that load first are sure to get an ad.
        var network = Network(new SimulatedAdNetworkSettings { MinLoadSeconds = 0.01, MaxLoadSeconds = 0.01, ShowFailureRate = showFailure });
        var presenter = new Presenter();
        if (withPresenter) network.Presenter = presenter;
        var ad = network.CreateRewarded("unit");
        var notices = new Notices(ad);
        if (loaded)
        {
            ad.Load(network.BuildRequest());
            Assert.Equal("loaded", notices.Next());
        }

        ad.Show();

        Assert.Equal("not shown", notices.Next());
        Assert.Null(presenter.Shown);
    }

    [Fact]
    public void An_interstitial_is_closable_at_once_and_earns_nothing()
    {
        var network = Network();
        var presenter = new Presenter();
        network.Presenter = presenter;
        var ad = network.CreateInterstitial("unit");
        // Collected by hand because Notices takes only a rewarded ad.
        var heard = new BlockingCollection<string>();
        ad.Loaded += () => heard.Add("loaded");
        ad.Opening += () => heard.Add("opening");
        ad.Closed += () => heard.Add("closed");
        ad.Load(network.BuildRequest());
        Assert.True(heard.TryTake(out var loaded, Limit) && loaded == "loaded");

        ad.Show();
        Assert.Equal(AdFormat.Interstitial, presenter.Shown!.Format);
        Assert.Equal(0f, presenter.Shown.CountdownSeconds);
        presenter.Shown.Close();

        Assert.True(heard.TryTake(out var opening, Limit) && opening == "opening");
        Assert.True(heard.TryTake(out var closed, Limit) && closed == "closed");
    }

    /// <summary>
    /// Empty text gives the defaults, a single delay sets both bounds (delay=2 becomes 2.0 to 2.0),
    /// and offline is a bare word without a value.
    /// </summary>
    [Theory]
    [InlineData("", 1.0, 0.3, 1.2, false, 0.0, 5f)]
    [InlineData("fill=0.5, delay=0.1-0.4, show-fail=0.25, countdown=3, offline", 0.5, 0.1, 0.4, true, 0.25, 3f)]
    [InlineData("delay=2", 1.0, 2.0, 2.0, false, 0.0, 5f)]
    public void Settings_read_from_text(string text, double fill, double min, double max, bool offline, double showFailure, float countdown)
    {
        var settings = SimulatedAdNetworkSettings.Parse(text, out var error);
        Assert.Equal("", error);
        // Comparing two separate instances relies on the settings type having value equality.
        Assert.Equal(new SimulatedAdNetworkSettings
        {
            FillRate = fill,
            MinLoadSeconds = min,
            MaxLoadSeconds = max,
            Offline = offline,
            ShowFailureRate = showFailure,
            RewardedSeconds = countdown,
        }, settings);
    }

    /// <summary>
    /// The rows cover a rate above 1, a rate below 0, a reversed range, a zero countdown, a value
    /// given to a bare word and an unknown key.
    /// </summary>
    [Theory]
    [InlineData("fill=2")]
    [InlineData("fill=-0.1")]
    [InlineData("delay=3-1")]
    [InlineData("countdown=0")]
    [InlineData("offline=yes")]
    [InlineData("speed=9")]
    public void Settings_that_make_no_sense_are_refused_with_a_message(string text)
    {
        Assert.Null(SimulatedAdNetworkSettings.Parse(text, out var error));
        // No row contains a comma, so this is the whole text: the message has to quote the setting
        // it refuses.
        Assert.Contains(text.Split(',')[0], error);
    }
}
