using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Players;

/// <summary>Today's progress per quest type; a type without a row has no progress and is not claimed.</summary>
public static class QuestRows
{
    public static async Task<Dictionary<string, (int Progress, bool Claimed)>> LoadAsync(DbWork work, string playerId)
    {
        var rows = await work.QueryAsync("SELECT quest_type, progress, claimed FROM quests WHERE player_id = @p",
            r => (r.GetString(0), (int)r.GetInt64(1), r.GetInt64(2) != 0), ("@p", playerId));
        return rows.ToDictionary(r => r.Item1, r => (r.Item2, r.Item3), StringComparer.Ordinal);
    }

    public static Task SaveAsync(DbWork work, string playerId, string questType, int progress, bool claimed) =>
        work.ExecuteAsync(
            "INSERT INTO quests (player_id, quest_type, progress, claimed) VALUES (@p, @q, @g, @c) " +
            "ON CONFLICT (player_id, quest_type) DO UPDATE SET progress = excluded.progress, claimed = excluded.claimed",
            ("@p", playerId), ("@q", questType), ("@g", (long)progress), ("@c", claimed ? 1L : 0L));

    public static Task ClearAsync(DbWork work, string playerId) =>
        work.ExecuteAsync("DELETE FROM quests WHERE player_id = @p", ("@p", playerId));
}
