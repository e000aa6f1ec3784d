namespace Inkbrawl.Engine;

/// <summary>A log that keeps every line in memory, for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly object gate = new();
    private readonly List<LogEntry> entries = new();

    /// <summary>A copy of the lines logged so far.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    /// <summary>Lines logged at one level.</summary>
    public IReadOnlyList<string> At(LogLevel level)
    {
        lock (gate) return entries.Where(e => e.Level == level).Select(e => e.Message).ToArray();
    }

    /// <inheritdoc />
    public void Log(LogLevel level, string message)
    {
        lock (gate) entries.Add(new LogEntry(level, message));
    }

    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        lock (gate) entries.Clear();
    }
}
