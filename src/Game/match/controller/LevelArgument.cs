using System.Text.Json.Serialization;

namespace Inkbrawl.Match.Controller;

/// <summary>The argument of "addGameWonExtraCoinsAfterAds": the level that was won.</summary>
public sealed record LevelArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.LevelWorld)] string LevelWorld,
    [property: JsonPropertyName(FunctionArgumentKeys.LevelIndex)] int LevelIndex);
