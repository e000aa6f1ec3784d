namespace Inkbrawl.Menus.Leaderboard;

/// <summary>One line of a world's leaderboard as "getLeaderboard" sends it; the display name is null for a player who set none.</summary>
public sealed record LeaderboardStanding(int Position, string? DisplayName, int LevelsWon, int TotalWins);
