/*
 * Checks how the pause manager reacts when the engine reports a pause or a change of focus. The
 * constructor starts a game on a hand-moved wall clock and records the manager's two events, and
 * the tests then send notices through the engine. A pause sets the time scale to 0, and the return
 * restores the earlier scale and reports the seconds passed on the wall clock. Waits in game time
 * stand still in between.
 */
using System.Collections;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Pause;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.App;

public sealed class ApplicationPauseTests : IDisposable
{
    /// <summary>
    /// Moves only through Advance, so the reported durations are exact.
    /// </summary>
    private readonly ManualClock wallClock = new();
    private readonly GameHarness game;
    private readonly List<string> events = [];

    public ApplicationPauseTests()
    {
        game = GameHarness.Start(new HarnessOptions { WallClock = wallClock });
        ApplicationPauseManager.Instance!.onApplicationPausedEvent += () => events.Add("paused");
        ApplicationPauseManager.Instance.onApplicationUnpausedEvent += seconds => events.Add($"back after {seconds:0.#}");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_pause_freezes_game_time_and_reports_the_wall_clock_duration()
    {
        // A scale other than 1 shows that the return brings back the earlier value and not a
        // default.
        game.Engine.Time.TimeScale = 0.5f;

        game.Engine.NotifyPause(true);
        Assert.True(ApplicationPauseManager.isApplicationPausedMain);
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        wallClock.Advance(TimeSpan.FromSeconds(90));
        game.Engine.NotifyPause(false);

        Assert.Equal(["paused", "back after 90"], events);
        Assert.Equal(0.5f, game.Engine.Time.TimeScale);
        Assert.False(ApplicationPauseManager.isApplicationPausedMain);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_and_repeated_notices_count_once()
    {
        // Losing focus already starts the pause, so the notice after it is ignored. The first
        // return ends it after 5 seconds, and the second finds nothing left to end.
        game.Engine.NotifyFocus(false);
        game.Engine.NotifyPause(true);
        wallClock.Advance(TimeSpan.FromSeconds(5));
        game.Engine.NotifyPause(false);
        game.Engine.NotifyFocus(true);

        Assert.Equal(["paused", "back after 5"], events);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_return_without_a_pause_leaves_game_time_running()
    {
        game.Engine.NotifyPause(false);

        Assert.Empty(events);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Before_initialise_notices_change_nothing()
    {
        game.Engine.Shutdown();
        // Create, unlike Start, leaves the manager added below without its initialisation, which
        // is the state under test.
        using var fresh = GameHarness.Create(new HarnessOptions { WallClock = wallClock });
        var manager = fresh.Engine.CreateObject("Pause").AddComponent<ApplicationPauseManager>();
        bool raised = false;
        manager.onApplicationPausedEvent += () => raised = true;

        fresh.Engine.NotifyPause(true);

        Assert.False(manager.initialized);
        Assert.False(manager.isApplicationPaused);
        Assert.False(raised);
        Assert.Equal(1f, fresh.Engine.Time.TimeScale);
    }

    [Fact]
    public void Restart_removes_every_listener()
    {
        // Also removes the two listeners the constructor attached, so the pause and return that
        // follow must leave the list empty.
        ApplicationPauseManager.RestartMain();

        game.Engine.NotifyPause(true);
        game.Engine.NotifyPause(false);

        Assert.Empty(events);
    }

    /// <summary>
    /// At scale 0.5 one game second takes two real ones: one real second runs, then 20 pass while
    /// paused and must not count, then the remaining second follows.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 1.0)]
    [InlineData(0.5f, 1.0, 2.0)]
    public void A_routine_waiting_game_seconds_stands_still_while_the_application_is_away(float timeScale, double waitSeconds, double realSecondsNeeded)
    {
        game.Engine.Time.TimeScale = timeScale;
        var waiter = game.Engine.CreateObject("Waiter").AddComponent<Waiter>();
        waiter.Begin(waitSeconds);

        game.RunForRealSeconds(realSecondsNeeded / 2);
        game.Engine.NotifyPause(true);
        game.RunForRealSeconds(realSecondsNeeded * 10);
        Assert.False(waiter.Done);

        game.Engine.NotifyPause(false);
        // Stops two frames short of the end, where the wait must still be open. The three ticks
        // after it go one frame past the end, which leaves room for rounding.
        game.RunForRealSeconds(realSecondsNeeded / 2 - 2 * GameHarness.FrameSeconds);
        Assert.False(waiter.Done);
        game.Tick(3);
        Assert.True(waiter.Done);
    }

    private sealed class Waiter : Component
    {
        public bool Done { get; private set; }

        public void Begin(double seconds) => StartRoutine(Wait((float)seconds));

        private IEnumerator Wait(float seconds)
        {
            // The routine resumes after this many game seconds, so Done stays false for as long as
            // the time scale is 0.
            yield return new WaitForSeconds(seconds);
            Done = true;
        }
    }
}
