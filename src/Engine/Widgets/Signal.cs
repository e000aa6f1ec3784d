namespace Inkbrawl.Engine;

/// <summary>A widget event: listeners added and removed by reference, invoked in the order added.</summary>
/// <remarks>Listeners changed during an invocation take effect from the next one.</remarks>
public sealed class Signal
{
    private Action[] listeners = [];

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Length;

    /// <summary>Adds a listener (the same one twice runs twice).</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last occurrence of a listener; nothing happens when it is absent.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.LastIndexOf(listeners, listener);
        if (index < 0) return;
        listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        var snapshot = listeners;
        foreach (var listener in snapshot) listener();
    }
}
