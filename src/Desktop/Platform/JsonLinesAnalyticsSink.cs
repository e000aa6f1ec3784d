using System.Text.Json;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Platform;

/// <summary>Analytics events appended one JSON object per line to a file in the data folder.</summary>
public sealed class JsonLinesAnalyticsSink(string path, Action<string> warn) : IAnalyticsSink
{
    readonly Lock gate = new();
    bool writeFailed;

    public void Track(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        string line;
        try
        {
            line = JsonSerializer.Serialize(new Dictionary<string, object?>
            {
                ["time"] = DateTime.UtcNow.ToString("O"),
                ["event"] = eventName,
                ["parameters"] = parameters,
            });
        }
        catch (Exception e) when (e is NotSupportedException or JsonException or InvalidOperationException)
        {
            // Analytics must never break the game: an event that cannot be written is dropped.
            warn($"analytics event {eventName} was dropped: {e.Message}");
            return;
        }
        lock (gate)
        {
            try
            {
                File.AppendAllText(path, line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!writeFailed)
                    warn($"cannot write analytics to {path}: {e.Message}");
                writeFailed = true;
            }
        }
    }
}
