using System.Text.Json.Nodes;

namespace Inkbrawl.Server.Content.Model;

/// <summary>The finished display texts of one language, group by group.</summary>
public sealed class ApplicationStrings(string language, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> groups)
{
    public string Language { get; } = language;

    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Groups { get; } = groups;

    /// <summary>The text of a field; a missing one reads as "" (the loader refuses content without it).</summary>
    public string Text(string group, string field) =>
        Groups.TryGetValue(group, out var fields) && fields.TryGetValue(field, out var text) ? text : "";

    /// <summary>The "ApplicationStrings" object of the game settings, groups and fields in the client's order.</summary>
    public JsonObject ToClientJson()
    {
        var result = new JsonObject();
        foreach (var (group, fields) in ApplicationStringsSchema.Groups)
        {
            var texts = new JsonObject();
            foreach (var field in fields) texts[field] = Text(group, field);
            result[group] = texts;
        }
        return result;
    }
}
