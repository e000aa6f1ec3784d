using System.Text.Json;
using System.Text.Json.Serialization;

namespace Inkbrawl.Server.Content.Loading;

/// <summary>Parses content files strictly: unknown keys, missing values and nulls are problems, not defaults.</summary>
internal sealed class ContentReader(IContentSource source, ProblemList problems)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The parsed file, or null after recording why it could not be read.</summary>
    public T? Read<T>(string fileName) where T : class
    {
        var text = source.ReadText(fileName);
        if (text is null)
        {
            problems.Add(fileName, $"missing from the {source.Description}");
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Options);
            if (value is null) problems.Add(fileName, "holds null instead of content");
            return value;
        }
        catch (JsonException error)
        {
            // Some messages, such as the one for a duplicate key, leave out where the fault is.
            var where = error.Path is { } path && !error.Message.Contains(path, StringComparison.Ordinal) ? $" (at {path})" : "";
            problems.Add(fileName, error.Message + where);
            return null;
        }
    }
}
