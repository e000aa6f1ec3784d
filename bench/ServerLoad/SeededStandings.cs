using Inkbrawl.Server.Storage;

namespace Inkbrawl.Bench.ServerLoad;

/// <summary>
/// Fills a database with players who already stand on the first world's leaderboard, so "getLeaderboard" is measured
/// at a realistic size: levels won spread over 1 to 10, wins over 1 to 50, every load player ranked among them.
/// </summary>
public static class SeededStandings
{
    public static async Task AddAsync(string database, int players)
    {
        if (players <= 0)
            return;
        await using var db = DatabaseFactory.Open(database);
        await db.MigrateAsync(CancellationToken.None);
        await db.WriteAsync(async work =>
        {
            const string numbers = "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @n) ";
            await work.ExecuteAsync(numbers + "INSERT INTO accounts (player_id, display_name, created_at) SELECT 'seed-' || i, 'Seed ' || i, 0 FROM n", ("@n", (long)players));
            await work.ExecuteAsync(numbers + "INSERT INTO players (player_id) SELECT 'seed-' || i FROM n", ("@n", (long)players));
            await work.ExecuteAsync(numbers +
                "INSERT INTO standings (world, player_id, levels_won, total_wins) SELECT 'EmberFall', 'seed-' || i, 1 + i % 10, 1 + (i * 7919) % 50 FROM n",
                ("@n", (long)players));
            return await work.ExecuteAsync("INSERT INTO standing_counts (world, levels_won, total_wins, players) " +
                "SELECT world, levels_won, total_wins, COUNT(*) FROM standings GROUP BY world, levels_won, total_wins");
        }, CancellationToken.None);
    }
}
