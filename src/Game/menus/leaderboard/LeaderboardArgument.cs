using System.Text.Json.Serialization;

namespace Inkbrawl.Menus.Leaderboard;

/// <summary>The arguments of "getLeaderboard": the world, and how many of its best standings to send.</summary>
public sealed record LeaderboardArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.LevelWorld)] string LevelWorld,
    [property: JsonPropertyName(FunctionArgumentKeys.MaxResultsCount)] int MaxResultsCount);
