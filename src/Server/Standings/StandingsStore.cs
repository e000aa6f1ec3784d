using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Standings;

/// <summary>
/// Each player's standing in each world: levels won and total wins, ranked in that order. Players with the same two
/// figures share a rank, and the next rank counts them all (1, 1, 3). Beside the standings a count of players per pair
/// of figures is kept, so a rank anywhere costs a sum over those few pairs rather than a count over every player.
/// </summary>
public static class StandingsStore
{
    // One more than the players on better pairs of figures than the standing s.
    private const string Rank =
        "1 + COALESCE((SELECT CAST(SUM(c.players) AS BIGINT) FROM standing_counts c WHERE c.world = s.world AND " +
        "(c.levels_won > s.levels_won OR (c.levels_won = s.levels_won AND c.total_wins > s.total_wins))), 0)";

    private const string Columns = "SELECT s.levels_won, s.total_wins, a.display_name, " + Rank +
                                   " FROM standings s JOIN accounts a ON a.player_id = s.player_id ";

    /// <summary>The player's two figures in the world, which <see cref="RecordWinAsync"/> reads.</summary>
    public static Statement FiguresQuery(string world, string playerId) =>
        new("SELECT levels_won, total_wins FROM standings WHERE world = @w AND player_id = @p", ("@w", world), ("@p", playerId));

    public static Statement TopQuery(string world, int count) =>
        new("SELECT s.levels_won, s.total_wins, a.display_name FROM standings s JOIN accounts a ON a.player_id = s.player_id " +
            "WHERE s.world = @w ORDER BY s.levels_won DESC, s.total_wins DESC, s.player_id LIMIT @n", ("@w", world), ("@n", (long)count));

    public static Statement OfPlayerQuery(string world, string playerId) =>
        new(Columns + "WHERE s.world = @w AND s.player_id = @p", ("@w", world), ("@p", playerId));

    /// <summary>Counts a won level, inside the transaction that pays it: its index + 1 is the levels won at least.</summary>
    /// <remarks>
    /// The caller holds the player's row, so their standing cannot change meanwhile; run it last in the transaction
    /// (<see cref="Functions.FunctionCall.Last"/>), as the counts are shared. Figures only grow, so every win
    /// touches its old pair's count before its new, larger one: concurrent wins take those locks in one order.
    /// </remarks>
    public static async Task RecordWinAsync(DbWork work, string playerId, string world, int levelIndex)
    {
        var query = FiguresQuery(world, playerId);
        var old = (await work.QueryAsync(query.Sql, r => (Levels: r.GetInt64(0), Wins: r.GetInt64(1)), query.Args)).FirstOrDefault();
        var levels = Math.Max(old.Levels, levelIndex + 1L);
        var wins = old.Wins + 1;
        var added = new Statement(
            "INSERT INTO standing_counts (world, levels_won, total_wins, players) VALUES (@w, @l, @t, 1) " +
            "ON CONFLICT (world, levels_won, total_wins) DO UPDATE SET players = standing_counts.players + 1",
            ("@w", world), ("@l", levels), ("@t", wins));
        // queued, so that where the engine allows they go out with the COMMIT: every other player on these figures
        // waits for this transaction
        if (old == default)
        {
            await work.QueueAllAsync(
                new Statement("INSERT INTO standings (world, player_id, levels_won, total_wins) VALUES (@w, @p, @l, @t)",
                    ("@w", world), ("@p", playerId), ("@l", levels), ("@t", wins)),
                added);
            return;
        }
        await work.QueueAllAsync(
            new Statement("UPDATE standings SET levels_won = @l, total_wins = @t WHERE world = @w AND player_id = @p",
                ("@l", levels), ("@t", wins), ("@w", world), ("@p", playerId)),
            new Statement("UPDATE standing_counts SET players = players - 1 WHERE world = @w AND levels_won = @l AND total_wins = @t",
                ("@w", world), ("@l", old.Levels), ("@t", old.Wins)),
            added);
    }

    /// <summary>The best standings of the world, best first, with their ranks and display names.</summary>
    /// <remarks>
    /// Every standing better than one of these comes before it in this order, so the ranks are counted along the list
    /// itself rather than from the counts for each line.
    /// </remarks>
    public static async Task<List<Standing>> TopAsync(DbWork work, string world, int count)
    {
        var query = TopQuery(world, count);
        var top = await work.QueryAsync(query.Sql,
            r => new Standing(0, r.IsDBNull(2) ? null : r.GetString(2), (int)r.GetInt64(0), (int)r.GetInt64(1)), query.Args);
        for (var i = 0; i < top.Count; i++)
        {
            var tied = i > 0 && top[i - 1].LevelsWon == top[i].LevelsWon && top[i - 1].TotalWins == top[i].TotalWins;
            top[i] = top[i] with { Position = tied ? top[i - 1].Position : i + 1 };
        }
        return top;
    }

    /// <summary>The player's own standing in the world, or null before their first win there.</summary>
    public static Task<Standing?> OfPlayerAsync(DbWork work, string world, string playerId)
    {
        var query = OfPlayerQuery(world, playerId);
        return work.QuerySingleAsync(query.Sql, Read, query.Args);
    }

    private static Standing Read(System.Data.Common.DbDataReader r) =>
        new((int)r.GetInt64(3), r.IsDBNull(2) ? null : r.GetString(2), (int)r.GetInt64(0), (int)r.GetInt64(1));
}
