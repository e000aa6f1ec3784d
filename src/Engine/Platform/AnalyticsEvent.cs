namespace Inkbrawl.Engine;

/// <summary>One tracked analytics event.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object?> Parameters);
