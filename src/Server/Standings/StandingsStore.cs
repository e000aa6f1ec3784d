using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Standings;

/// <summary>
/// Each player's standing in each world: levels won and total wins, ranked in that order. Players with the same two
/// figures share a rank, and the next rank counts them all (1, 1, 3).
/// </summary>
public static class StandingsStore
{
    /// <summary>Counts a won level, inside the transaction that pays it: its index + 1 is the levels won at least.</summary>
    public static Task RecordWinAsync(DbWork work, string playerId, string world, int levelIndex) =>
        work.ExecuteAsync(
            "INSERT INTO standings (world, player_id, levels_won, total_wins) VALUES (@w, @p, @l, 1) " +
            "ON CONFLICT (world, player_id) DO UPDATE SET " +
            "levels_won = CASE WHEN excluded.levels_won > standings.levels_won THEN excluded.levels_won ELSE standings.levels_won END, " +
            "total_wins = standings.total_wins + 1",
            ("@w", world), ("@p", playerId), ("@l", (long)levelIndex + 1));

    /// <summary>The best standings of the world, best first, with their ranks and display names.</summary>
    public static Task<List<Standing>> TopAsync(DbWork work, string world, int count) =>
        work.QueryAsync(
            "SELECT s.levels_won, s.total_wins, a.display_name, " + BetterCount("s.levels_won", "s.total_wins") + " + 1 " +
            "FROM standings s JOIN accounts a ON a.player_id = s.player_id WHERE s.world = @w " +
            "ORDER BY s.levels_won DESC, s.total_wins DESC, s.player_id LIMIT @n",
            r => new Standing((int)r.GetInt64(3), r.IsDBNull(2) ? null : r.GetString(2), (int)r.GetInt64(0), (int)r.GetInt64(1)),
            ("@w", world), ("@n", (long)count));

    /// <summary>The player's own standing in the world, or null before their first win there.</summary>
    public static Task<Standing?> OfPlayerAsync(DbWork work, string world, string playerId) =>
        work.QuerySingleAsync(
            "SELECT s.levels_won, s.total_wins, a.display_name, " + BetterCount("s.levels_won", "s.total_wins") + " + 1 " +
            "FROM standings s JOIN accounts a ON a.player_id = s.player_id WHERE s.world = @w AND s.player_id = @p",
            r => new Standing((int)r.GetInt64(3), r.IsDBNull(2) ? null : r.GetString(2), (int)r.GetInt64(0), (int)r.GetInt64(1)),
            ("@w", world), ("@p", playerId));

    // Two range counts on the rank index rather than one OR, which would scan the whole world.
    private static string BetterCount(string levels, string wins) =>
        $"(SELECT COUNT(*) FROM standings b WHERE b.world = @w AND b.levels_won > {levels}) + " +
        $"(SELECT COUNT(*) FROM standings b WHERE b.world = @w AND b.levels_won = {levels} AND b.total_wins > {wins})";
}
