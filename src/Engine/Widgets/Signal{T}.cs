namespace Inkbrawl.Engine;

/// <summary>A widget event with one argument; see <see cref="Signal"/>.</summary>
public sealed class Signal<T>
{
    private Action<T>[] listeners = [];

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Length;

    /// <summary>Adds a listener (the same one twice runs twice).</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last occurrence of a listener; nothing happens when it is absent.</summary>
    public void RemoveListener(Action<T> listener)
    {
        var index = Array.LastIndexOf(listeners, listener);
        if (index < 0) return;
        listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Calls every listener with the value.</summary>
    public void Invoke(T value)
    {
        var snapshot = listeners;
        foreach (var listener in snapshot) listener(value);
    }
}
