using System.Collections;
using Inkbrawl.Engine;

namespace Inkbrawl.Daily;

/// <summary>
/// A waiting time sent by the server, counted down on screen once per second. It only changes the display: the value
/// is read from the session when it starts, and the server's next answer is what really moves the screen on.
/// </summary>
public sealed class DailyCountdown(Component owner, Func<int> readSeconds, Action<int> show)
{
    private static readonly WaitForSeconds OneSecond = new(1f);
    private Routine? running;

    public bool IsRunning => running is { IsRunning: true };

    /// <summary>Starts from the session's value, replacing a countdown already running.</summary>
    public void Start()
    {
        Stop();
        running = owner.StartRoutine(Run(readSeconds()));
    }

    public void Stop()
    {
        running?.Stop();
        running = null;
    }

    private IEnumerator Run(int seconds)
    {
        for (; seconds > 0; seconds--)
        {
            show(seconds);
            yield return OneSecond;
        }
        show(0);
    }
}
