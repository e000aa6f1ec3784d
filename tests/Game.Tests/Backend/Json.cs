using System.Text.Json;

namespace Inkbrawl.Game.Tests.Backend;

/// <summary>Function results written as JSON text in the tests, with single quotes for readability.</summary>
internal static class Json
{
    public static JsonElement Parse(string json) => JsonDocument.Parse(json.Replace('\'', '"')).RootElement.Clone();
}
