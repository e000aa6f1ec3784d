using System.Text.Json;

namespace Inkbrawl.Backend.Client;

/// <summary>The one JSON form of every record exchanged with the backend: keys are the field names, case-sensitive.</summary>
public static class BackendJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
    };

    /// <summary>Parses a record; an empty text, a JSON null or a value of another shape is a failure.</summary>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options)
        ?? throw new JsonException($"Expected a {typeof(T).Name} record but found null.");
}
