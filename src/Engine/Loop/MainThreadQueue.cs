namespace Inkbrawl.Engine;

/// <summary>Work posted from any thread and run on the main thread at the start of the next tick.</summary>
public sealed class MainThreadQueue
{
    private readonly object gate = new();
    private List<Action> pending = new();
    private List<Action> running = new();

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate) pending.Add(action);
    }

    /// <summary>Number of actions waiting for the next tick.</summary>
    public int PendingCount
    {
        get { lock (gate) return pending.Count; }
    }

    // Actions posted while draining wait for the next tick, so a callback that re-posts itself cannot stall the loop.
    internal void Drain(Action<Exception> onError)
    {
        lock (gate) (pending, running) = (running, pending);
        var next = 0;
        try
        {
            while (next < running.Count)
            {
                var action = running[next++];
                try { action(); }
                catch (Exception e) { onError(e); }
            }
        }
        finally
        {
            // When an error handler rethrows, the actions not yet run go back in front of those posted since.
            if (next < running.Count)
                lock (gate) pending.InsertRange(0, running.GetRange(next, running.Count - next));
            running.Clear();
        }
    }
}
