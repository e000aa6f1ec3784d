namespace Inkbrawl.Engine;

/// <summary>Writes log lines to standard error with their level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Log(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}
