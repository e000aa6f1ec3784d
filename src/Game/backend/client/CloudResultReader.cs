using System.Globalization;
using System.Text.Json;
using Corvane.Utils;

namespace Inkbrawl.Backend.Client;

/// <summary>
/// Reads values out of a cloud-script function result by their text form: a string as itself, a number as its
/// decimal text, a boolean as "True"/"False", a nested object or array as its JSON text, and "" for a missing key.
/// </summary>
public static class CloudResultReader
{
    public static string GetText(JsonElement? functionResult, string field)
    {
        if (functionResult is not { } result || result.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined)
            return "";
        if (result.ValueKind != JsonValueKind.Object)
            throw new InvalidOperationException($"The function result is a JSON {result.ValueKind}, not an object.");
        if (!result.TryGetProperty(field, out var value))
            return "";
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString() ?? "",
            JsonValueKind.True => bool.TrueString,
            JsonValueKind.False => bool.FalseString,
            JsonValueKind.Null => "",
            _ => value.GetRawText(),
        };
    }

    /// <summary>The value under <paramref name="field"/> as a 32-bit integer; "" or a fraction fails.</summary>
    public static int GetInt(JsonElement? functionResult, string field)
    {
        var text = GetText(functionResult, field);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"\"{field}\" holds \"{text}\", which is not a whole 32-bit number.");
        return value;
    }

    public static bool GetBool(JsonElement? functionResult, string field) =>
        GetText(functionResult, field) == bool.TrueString;

    /// <summary>The record under <paramref name="field"/>; a missing key or a value of another shape fails.</summary>
    public static T GetRecord<T>(JsonElement? functionResult, string field)
    {
        var text = GetText(functionResult, field);
        try
        {
            return BackendJson.Read<T>(text);
        }
        catch (JsonException e)
        {
            throw new JsonException($"\"{field}\": {e.Message}", e);
        }
    }
}
