using System.Text.Json;
using Inkbrawl.Backend.Client;

namespace Inkbrawl.Menus.Leaderboard;

/// <summary>A world's leaderboard: its best standings in order, and the player's own one (null before a first win there).</summary>
public sealed record LeaderboardPage(string LevelWorld, IReadOnlyList<LeaderboardStanding> Standings, LeaderboardStanding? Player)
{
    /// <summary>The most standings the page asks for, as many as the server sends at most.</summary>
    public const int Size = 100;

    /// <summary>Reads a "getLeaderboard" result; throws on anything it cannot read.</summary>
    public static LeaderboardPage Read(JsonElement? functionResult) => new(
        CloudResultReader.GetText(functionResult, FunctionResultKeys.LevelWorld),
        CloudResultReader.GetRecord<List<LeaderboardStanding>>(functionResult, FunctionResultKeys.Leaderboard),
        CloudResultReader.GetText(functionResult, FunctionResultKeys.Player).Length == 0 ? null : CloudResultReader.GetRecord<LeaderboardStanding>(functionResult, FunctionResultKeys.Player));
}
