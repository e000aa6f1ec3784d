using System.Text.Json;

namespace Inkbrawl.Server.Protocol;

/// <summary>
/// Typed access to the fields of a JSON request object. Every problem is collected per field, so one
/// error reply can name all of them; callers read everything, then call <see cref="ThrowIfInvalid"/>.
/// </summary>
public sealed class ArgumentReader(JsonElement? source)
{
    private Dictionary<string, List<string>>? problems;

    /// <param name="freeText">
    /// false for identifiers and keys, which may hold no control characters; true for what a person types freely (a password).
    /// </param>
    public string RequiredString(string name, int maxLength = 256, bool freeText = false)
    {
        if (!TryGet(name, out var value))
            return Problem(name, $"{name} is required.", "");
        if (value.ValueKind != JsonValueKind.String)
            return Problem(name, $"{name} must be a string.", "");
        if (ReadText(value) is not { } text)
            return Problem(name, $"{name} is not valid Unicode text.", "");
        if (text.Length == 0)
            return Problem(name, $"{name} must not be empty.", "");
        if (text.Length > maxLength)
            return Problem(name, $"{name} must be at most {maxLength} characters long.", "");
        if (!freeText && text.Any(char.IsControl))
            return Problem(name, $"{name} must not contain control characters.", "");
        return text;
    }

    public string? OptionalString(string name, int maxLength = 256, bool freeText = false)
    {
        if (!TryGet(name, out _))
            return null;
        return RequiredString(name, maxLength, freeText);
    }

    /// <summary>The string's text, or null when it is not valid Unicode (invalid UTF-8, or an escaped lone surrogate).</summary>
    public static string? ReadText(JsonElement value)
    {
        try
        {
            var text = value.GetString()!;
            // nothing downstream can encode a lone surrogate: the database drivers and the reply writer fail on it
            return HasLoneSurrogate(text) ? null : text;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool HasLoneSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return true;
        }
        return false;
    }

    public string RequiredOneOf(string name, IReadOnlyCollection<string> allowed)
    {
        var text = RequiredString(name);
        if (text.Length > 0 && !allowed.Contains(text))
            return Problem(name, $"{name} must be one of: {string.Join(", ", allowed)}.", "");
        return text;
    }

    public int RequiredInt(string name, int min, int max)
    {
        if (!TryGet(name, out var value))
            return Problem(name, $"{name} is required.", 0);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var number))
            return Problem(name, $"{name} must be a whole number.", 0);
        if (number < min || number > max)
            return Problem(name, $"{name} must be between {min} and {max}.", 0);
        return (int)number;
    }

    public int OptionalInt(string name, int min, int max, int fallback) =>
        TryGet(name, out _) ? RequiredInt(name, min, max) : fallback;

    public bool OptionalBool(string name, bool fallback)
    {
        if (!TryGet(name, out var value))
            return fallback;
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            return Problem(name, $"{name} must be true or false.", fallback);
        return value.GetBoolean();
    }

    public JsonElement? OptionalObject(string name)
    {
        if (!TryGet(name, out var value))
            return null;
        if (value.ValueKind != JsonValueKind.Object)
            return Problem<JsonElement?>(name, $"{name} must be an object.", null);
        return value;
    }

    public JsonElement? OptionalArray(string name)
    {
        if (!TryGet(name, out var value))
            return null;
        if (value.ValueKind != JsonValueKind.Array)
            return Problem<JsonElement?>(name, $"{name} must be an array.", null);
        return value;
    }

    /// <summary>Records a rule broken by a value that was read correctly, such as an id that names nothing.</summary>
    public void Reject(string name, string message) => Problem(name, message, 0);

    public void ThrowIfInvalid()
    {
        if (problems is null)
            return;
        var details = problems.ToDictionary(p => p.Key, p => p.Value.ToArray(), StringComparer.Ordinal);
        throw new ApiException(ApiError.InvalidParams, "Invalid input parameters: " + string.Join(" ", details.Values.SelectMany(v => v)), details);
    }

    private bool TryGet(string name, out JsonElement value)
    {
        value = default;
        return source is { ValueKind: JsonValueKind.Object } obj
               && obj.TryGetProperty(name, out value)
               && value.ValueKind != JsonValueKind.Null;
    }

    private T Problem<T>(string name, string message, T fallback)
    {
        problems ??= new Dictionary<string, List<string>>(StringComparer.Ordinal);
        if (!problems.TryGetValue(name, out var list))
            problems[name] = list = [];
        list.Add(message);
        return fallback;
    }
}
