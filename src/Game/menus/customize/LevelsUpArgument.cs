using System.Text.Json.Serialization;

namespace Inkbrawl.Menus.Customize;

/// <summary>The argument of "levelsUp".</summary>
public sealed record LevelsUpArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.CatalogVersion)] string CatalogVersion,
    [property: JsonPropertyName(FunctionArgumentKeys.CharacterName)] string CharacterName,
    [property: JsonPropertyName(FunctionArgumentKeys.CharacterType)] string CharacterType,
    [property: JsonPropertyName(FunctionArgumentKeys.LevelsToAdd)] int LevelsToAdd);
