/*
 * Loads and stores level progress per world, filling in the worlds that have no row yet.
 */
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Players;

/// <summary>The highest unlocked level index of each world; a world without a row reads as 0.</summary>
public static class WorldRows
{
    public static Statement LoadQuery(string playerId) => new("SELECT world, max_unlocked FROM worlds WHERE player_id = @p", ("@p", playerId));

    public static async Task<Dictionary<string, int>> LoadAsync(DbWork work, string playerId)
    {
        // Starting every known world at 0 lets callers index any of them without a missing key;
        // stored rows then overwrite the zeros.
        var unlocked = WireKeys.LevelWorld.All.ToDictionary(world => world, _ => 0, StringComparer.Ordinal);
        var query = LoadQuery(playerId);
        foreach (var (world, max) in await work.QueryAsync(query.Sql, r => (r.GetString(0), (int)r.GetInt64(1)), query.Args))
            unlocked[world] = max;
        return unlocked;
    }

    /// <summary>
    /// Stores the value as given, even when it is lower than the present one, so the caller must
    /// compare first if progress may only rise.
    /// </summary>
    public static Task SaveAsync(DbWork work, string playerId, string world, int maxUnlocked) =>
        work.QueueAsync(
            "INSERT INTO worlds (player_id, world, max_unlocked) VALUES (@p, @w, @m) " +
            "ON CONFLICT (player_id, world) DO UPDATE SET max_unlocked = excluded.max_unlocked",
            ("@p", playerId), ("@w", world), ("@m", (long)maxUnlocked));
}
