using System.Data.Common;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Players;

public static class PlayerRows
{
    private const string Columns =
        "player_id, coins, gems, initialized, daily_count, daily_next_at, wheel_prize, wheel_next_at, quest_day, bonus_world, bonus_level, bonus_coins";

    /// <summary>Reads the row; inside a write transaction it is locked until the end of the transaction.</summary>
    public static async Task<PlayerRow> LoadAsync(DbWork work, string playerId) =>
        await work.QuerySingleAsync($"SELECT {Columns} FROM players WHERE player_id = @p{work.RowLock}", Read, ("@p", playerId))
        ?? throw new InvalidOperationException("The session's player has no player row.");

    public static Task SaveDailyAsync(DbWork work, PlayerRow row) =>
        work.ExecuteAsync("UPDATE players SET daily_count = @c, daily_next_at = @n WHERE player_id = @p",
            ("@c", (long)row.DailyCount), ("@n", row.DailyNextAt), ("@p", row.PlayerId));

    public static Task SaveWheelAsync(DbWork work, PlayerRow row) =>
        work.ExecuteAsync("UPDATE players SET wheel_prize = @w, wheel_next_at = @n WHERE player_id = @p",
            ("@w", row.WheelPrize), ("@n", row.WheelNextAt), ("@p", row.PlayerId));

    public static Task SaveQuestDayAsync(DbWork work, PlayerRow row) =>
        work.ExecuteAsync("UPDATE players SET quest_day = @d WHERE player_id = @p", ("@d", row.QuestDay), ("@p", row.PlayerId));

    public static Task SaveBonusAsync(DbWork work, PlayerRow row) =>
        work.ExecuteAsync("UPDATE players SET bonus_world = @w, bonus_level = @l, bonus_coins = @c WHERE player_id = @p",
            ("@w", row.BonusWorld), ("@l", (long)row.BonusLevel), ("@c", row.BonusCoins), ("@p", row.PlayerId));

    public static Task MarkInitializedAsync(DbWork work, PlayerRow row)
    {
        row.Initialized = true;
        return work.ExecuteAsync("UPDATE players SET initialized = 1 WHERE player_id = @p", ("@p", row.PlayerId));
    }

    private static PlayerRow Read(DbDataReader r) => new()
    {
        PlayerId = r.GetString(0),
        Coins = r.GetInt64(1),
        Gems = r.GetInt64(2),
        Initialized = r.GetInt64(3) != 0,
        DailyCount = (int)r.GetInt64(4),
        DailyNextAt = r.GetInt64(5),
        WheelPrize = r.IsDBNull(6) ? null : r.GetString(6),
        WheelNextAt = r.GetInt64(7),
        QuestDay = r.GetInt64(8),
        BonusWorld = r.IsDBNull(9) ? null : r.GetString(9),
        BonusLevel = (int)r.GetInt64(10),
        BonusCoins = r.GetInt64(11),
    };
}
