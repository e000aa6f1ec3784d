namespace Inkbrawl;

/// <summary>The arguments of "getLeaderboard": the world, and how many of its best standings to send.</summary>
public sealed record LeaderboardArgument(string LevelWorld, int MaxResultsCount);
