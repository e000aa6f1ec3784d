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
        for (var i = 0; i < running.Count; i++)
        {
            try { running[i](); }
            catch (Exception e) { onError(e); }
        }
        running.Clear();
    }
}
