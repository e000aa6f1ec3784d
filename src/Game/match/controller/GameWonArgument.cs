using System.Text.Json.Serialization;

namespace Inkbrawl.Match.Controller;

/// <summary>The argument of "gameWon"; its JSON keys are the property names.</summary>
public sealed record GameWonArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.CatalogVersion)] string CatalogVersion,
    [property: JsonPropertyName(FunctionArgumentKeys.CharacterName)] string CharacterName,
    [property: JsonPropertyName(FunctionArgumentKeys.CharacterType)] string CharacterType,
    [property: JsonPropertyName(FunctionArgumentKeys.LevelIndex)] int LevelIndex,
    [property: JsonPropertyName(FunctionArgumentKeys.LevelWorld)] string LevelWorld);
