namespace Inkbrawl;

/// <summary>The argument of "addGameWonExtraCoinsAfterAds": the level that was won.</summary>
public sealed record LevelArgument(string LevelWorld, int LevelIndex);
