/*
 * Reads and writes a player's quest progress, one row per player and quest type. Nothing here
 * checks the day: a caller starts a new one with ClearAsync, after which LoadAsync finds no rows.
 */
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Players;

/// <summary>Today's progress per quest type; a type without a row has no progress and is not claimed.</summary>
public static class QuestRows
{
    public static Statement LoadQuery(string playerId) => new("SELECT quest_type, progress, claimed FROM quests WHERE player_id = @p", ("@p", playerId));

    public static async Task<Dictionary<string, (int Progress, bool Claimed)>> LoadAsync(DbWork work, string playerId)
    {
        var query = LoadQuery(playerId);
        var rows = await work.QueryAsync(query.Sql, r => (r.GetString(0), (int)r.GetInt64(1), r.GetInt64(2) != 0), query.Args);
        // Types are unique per player, so no key repeats; the caller must handle a missing type
        // itself.
        return rows.ToDictionary(r => r.Item1, r => (r.Item2, r.Item3), StringComparer.Ordinal);
    }

    /// <summary>Writes the given quests' rows in one statement.</summary>
    public static Task SaveAsync(DbWork work, string playerId, IReadOnlyList<(string Type, int Progress, bool Claimed)> quests)
    {
        var values = new List<(string, object?)>(1 + 3 * quests.Count) { ("@p", playerId) };
        var rows = new List<string>(quests.Count);
        for (var i = 0; i < quests.Count; i++)
        {
            rows.Add($"(@p, @q{i}, @g{i}, @c{i})");
            values.Add(($"@q{i}", quests[i].Type));
            values.Add(($"@g{i}", (long)quests[i].Progress));
            values.Add(($"@c{i}", quests[i].Claimed ? 1L : 0L));
        }
        // The list must hold at least one quest, since VALUES needs a row, and each type once,
        // since PostgreSQL refuses to update the same row twice in one statement.
        return work.QueueAsync(
            $"INSERT INTO quests (player_id, quest_type, progress, claimed) VALUES {string.Join(", ", rows)} " +
            "ON CONFLICT (player_id, quest_type) DO UPDATE SET progress = excluded.progress, claimed = excluded.claimed",
            [.. values]);
    }

    public static Task ClearAsync(DbWork work, string playerId) =>
        work.QueueAsync("DELETE FROM quests WHERE player_id = @p", ("@p", playerId));
}
