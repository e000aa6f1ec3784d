namespace Inkbrawl.Server.Standings;

/// <summary>One line of a world's leaderboard: the rank from 1, the display name (null when the player set none) and the two figures.</summary>
public sealed record Standing(int Position, string? DisplayName, int LevelsWon, int TotalWins);
