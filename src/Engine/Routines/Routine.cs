using System.Collections;

namespace Inkbrawl.Engine;

/// <summary>A running iterator routine; yield it from another routine to wait until it ends.</summary>
/// <remarks>
/// Yield values: null (one frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another <see cref="IEnumerator"/> (run nested, to its end) or a
/// <see cref="Routine"/> (wait for it). Anything else waits one frame. Every wait lasts at least until the next tick.
/// </remarks>
public sealed class Routine
{
    private const double TimeEpsilon = 1e-6;

    private readonly List<IEnumerator> stack = new(2);
    private object? waitingOn;
    private double resumeAt;
    private long yieldTick;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Add(body);
    }

    /// <summary>The component the routine runs on.</summary>
    public Component Owner { get; }
    /// <summary>False once the routine has ended or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine; it will not be resumed.</summary>
    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
    }

    internal void Step(GameClock clock, GameEngine engine)
    {
        if (!IsRunning || !ReadyToResume(clock)) return;
        Advance(clock, engine);
    }

    // Runs the routine until it yields a wait or ends.
    internal void Advance(GameClock clock, GameEngine engine)
    {
        waitingOn = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop();
                engine.ReportException(e, Owner, "routine");
                return;
            }
            if (!IsRunning) return;
            if (!moved)
            {
                stack.RemoveAt(stack.Count - 1);
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Add(nested);
                continue;
            }
            BeginWait(yielded, clock);
            return;
        }
        IsRunning = false;
    }

    private void BeginWait(object? yielded, GameClock clock)
    {
        waitingOn = yielded;
        yieldTick = clock.TickIndex;
        resumeAt = yielded switch
        {
            WaitForSeconds w => clock.Time + w.Seconds,
            WaitForSecondsRealtime r => clock.UnscaledTime + r.Seconds,
            _ => 0d,
        };
    }

    private bool ReadyToResume(GameClock clock)
    {
        if (clock.TickIndex <= yieldTick) return false;
        return waitingOn switch
        {
            null => true,
            WaitForSeconds => clock.Time + TimeEpsilon >= resumeAt,
            WaitForSecondsRealtime => clock.UnscaledTime + TimeEpsilon >= resumeAt,
            WaitUntil until => until.Condition(),
            WaitWhile whileTrue => !whileTrue.Condition(),
            Routine other => !other.IsRunning,
            _ => true,
        };
    }
}
