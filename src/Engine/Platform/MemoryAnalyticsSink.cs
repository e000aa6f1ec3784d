namespace Inkbrawl.Engine;

/// <summary>Keeps tracked events in memory, for tests and headless runs.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly object gate = new();
    private readonly List<AnalyticsEvent> events = new();

    /// <summary>A copy of the events tracked so far.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (gate) return events.ToArray(); }
    }

    /// <inheritdoc />
    public void Track(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        var copy = new Dictionary<string, object?>(parameters, StringComparer.Ordinal);
        lock (gate) events.Add(new AnalyticsEvent(eventName, copy));
    }
}
