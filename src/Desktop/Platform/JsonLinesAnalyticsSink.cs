using System.Text.Json;

namespace Inkbrawl.Desktop.Platform;

/// <summary>Analytics events appended one JSON object per line to a file in the data folder.</summary>
public sealed class JsonLinesAnalyticsSink(string path, Action<string> warn)
{
    readonly Lock gate = new();
    bool failed;

    public void Record(string eventName, IReadOnlyDictionary<string, object?>? parameters)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["time"] = DateTime.UtcNow.ToString("O"),
            ["event"] = eventName,
            ["parameters"] = parameters ?? new Dictionary<string, object?>(),
        });
        lock (gate)
        {
            try
            {
                File.AppendAllText(path, line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!failed)
                    warn($"cannot write analytics to {path}: {e.Message}");
                failed = true;
            }
        }
    }
}
