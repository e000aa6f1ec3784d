/*
 * Runs routines on a component of a real engine and checks when they resume, nest and stop. A
 * routine writes markers to the shared log as it advances, while Ticks moves the engine on in
 * steps of 0.1 s unless told otherwise. Starting a routine already runs its body up to the first
 * yield, so a first marker can appear before any tick. The constructor makes the engine's host
 * object, on which most tests start their routines.
 */
using System.Collections;

namespace Inkbrawl.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// With this flag an exception thrown during a tick reaches the test and fails it, rather than
    /// just being logged.
    /// </summary>
    private readonly GameEngine engine = new() { RethrowExceptions = true };
    private readonly Host host;
    private readonly List<string> log = new();

    public RoutineTests() => host = engine.CreateObject("Host").AddComponent<Host>();

    private void Ticks(int count, double seconds = 0.1)
    {
        for (var i = 0; i < count; i++) engine.Tick(seconds);
    }

    /// <summary>
    /// "begin" shows that the body was entered and "end" that the wait ran out, so a missing "end"
    /// means the routine is waiting or was stopped.
    /// </summary>
    private IEnumerator WaitGame(float seconds)
    {
        log.Add("begin");
        yield return new WaitForSeconds(seconds);
        log.Add("end");
    }

    [Theory]
    [InlineData(1.0f, 5, 4)]  // 0.5 s at full speed: resumes on the 5th tick of 0.1 s
    [InlineData(0.5f, 10, 9)] // half speed doubles the real time needed
    public void Game_seconds_follow_the_time_scale(float scale, int ticksUntilDone, int ticksNotYet)
    {
        // At scale 0.5 a tick adds 0.05 game seconds: nine ticks give 0.45 and the tenth reaches
        // 0.5.
        engine.Time.TimeScale = scale;
        host.StartRoutine(WaitGame(0.5f));
        Ticks(ticksNotYet);
        Assert.Equal(["begin"], log);
        Ticks(ticksUntilDone - ticksNotYet);
        Assert.Equal(["begin", "end"], log);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_waits_but_not_real_ones()
    {
        engine.Time.TimeScale = 0f;
        var game = host.StartRoutine(WaitGame(0.5f));
        var real = host.StartRoutine(WaitReal());
        // Two real seconds pass, well over the 0.5 s asked for, but no game time does. The game
        // wait therefore still needs its full five ticks once the scale is back at 1.
        Ticks(20);
        Assert.True(game.IsRunning);
        Assert.False(real.IsRunning);
        engine.Time.TimeScale = 1f;
        Ticks(5);
        Assert.False(game.IsRunning);

        static IEnumerator WaitReal()
        {
            yield return new WaitForSecondsRealtime(0.5f);
        }
    }

    [Fact]
    public void Null_waits_one_frame_and_the_start_runs_to_the_first_yield()
    {
        IEnumerator Frames()
        {
            log.Add($"a{engine.Time.FrameCount}");
            yield return null;
            log.Add($"b{engine.Time.FrameCount}");
            yield return null;
            log.Add($"c{engine.Time.FrameCount}");
        }

        host.StartRoutine(Frames());
        // The first part runs inside StartRoutine at frame 0. The first tick resumes the routine
        // while the count is still 0, hence b0, so the count goes up after routines have run.
        Assert.Equal(["a0"], log);
        Ticks(2);
        Assert.Equal(["a0", "b0", "c1"], log);
    }

    [Fact]
    public void Nested_routines_and_conditions_resume_the_outer_routine()
    {
        var open = false;
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitUntil(() => open);
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            // Yielding a bare enumerator runs it as part of this routine, while yielding the
            // handle of a started routine, as below, waits for one that runs on its own.
            yield return Inner();
            log.Add("outer done");
            var other = host.StartRoutine(WaitGame(0.2f));
            yield return other;
            log.Add("waited for other");
        }

        host.StartRoutine(Outer());
        Ticks(3);
        Assert.Equal(["inner"], log);
        open = true;
        // A single tick notices the condition, finishes the inner routine, resumes the outer one
        // and starts the next wait, with no frame lost between them.
        Ticks(1);
        Assert.Equal(["inner", "inner done", "outer done", "begin"], log);
        // The 0.2 s wait takes two ticks of 0.1 s; the third leaves room for the outer routine to
        // see that it ended.
        Ticks(3);
        Assert.Equal(["inner", "inner done", "outer done", "begin", "end", "waited for other"], log);
    }

    [Fact]
    public void Routines_stop_when_stopped_deactivated_or_destroyed()
    {
        var stopped = host.StartRoutine(WaitGame(0.1f));
        host.StopRoutine(stopped);

        var other = engine.CreateObject("Other").AddComponent<Host>();
        var deactivated = other.StartRoutine(WaitGame(0.1f));
        other.SceneObject.SetActive(false);

        var third = engine.CreateObject("Third").AddComponent<Host>();
        var destroyed = third.StartRoutine(WaitGame(0.1f));
        third.Destroy();

        // The three routines logged "begin" when they started, so the check is that none gets to
        // "end", although 0.3 s outlasts their 0.1 s waits.
        Ticks(3);
        Assert.All([stopped, deactivated, destroyed], r => Assert.False(r.IsRunning));
        Assert.DoesNotContain("end", log);

        // Activating the object again must not revive a routine that deactivation stopped.
        other.SceneObject.SetActive(true);
        Ticks(3);
        Assert.DoesNotContain("end", log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_runs_nothing()
    {
        host.SceneObject.SetActive(false);
        // A routine handle comes back even here, but it is already finished and the body was not
        // entered, not even as far as "begin".
        var routine = host.StartRoutine(WaitGame(0.1f));
        Assert.False(routine.IsRunning);
        Assert.Empty(log);
    }

    private sealed class Host : Component;
}
