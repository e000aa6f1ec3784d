namespace Inkbrawl.Engine;

/// <summary>Where log lines go.</summary>
public interface ILogSink
{
    /// <summary>Writes one line at the given level.</summary>
    void Log(LogLevel level, string message);
}
