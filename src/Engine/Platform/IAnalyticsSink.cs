namespace Inkbrawl.Engine;

/// <summary>Receives named analytics events with their parameters.</summary>
public interface IAnalyticsSink
{
    /// <summary>Records one event.</summary>
    void Track(string eventName, IReadOnlyDictionary<string, object?> parameters);
}
