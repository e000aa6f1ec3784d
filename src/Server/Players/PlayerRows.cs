/*
 * Loads and saves the single players row that holds a player's balances and timed features. A
 * writer calls LoadAsync, changes the PlayerRow in memory and passes it to SaveAsync on the same
 * DbWork. SaveAsync sets every column except the key, so saving a row loaded in an earlier
 * transaction would overwrite whatever changed in between.
 */
using System.Data.Common;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Players;

public static class PlayerRows
{
    /// <summary>
    /// Read takes these by position, from 0 for player_id to 14 for won_result, so a new column
    /// belongs at the end, with matching entries in Read, SaveAsync and PlayerRow.
    /// </summary>
    private const string Columns =
        "player_id, coins, gems, initialized, daily_count, daily_next_at, wheel_prize, wheel_next_at, quest_day, bonus_world, bonus_level, bonus_coins, won_at, won_request, won_result";

    /// <summary>Reads the row; inside a write transaction it is locked until the end of the transaction.</summary>
    public static async Task<PlayerRow> LoadAsync(DbWork work, string playerId) =>
        await work.QuerySingleAsync($"SELECT {Columns} FROM players WHERE player_id = @p{work.RowLock}", Read, ("@p", playerId))
        ?? throw new InvalidOperationException("The session's player has no player row.");

    /// <summary>Writes the whole row back; the database refuses a negative balance as a last guard.</summary>
    public static Task SaveAsync(DbWork work, PlayerRow row) =>
        work.QueueAsync(
            "UPDATE players SET coins = @coins, gems = @gems, initialized = @init, daily_count = @dc, daily_next_at = @dn, " +
            "wheel_prize = @wp, wheel_next_at = @wn, quest_day = @qd, bonus_world = @bw, bonus_level = @bl, bonus_coins = @bc, " +
            "won_at = @wa, won_request = @wq, won_result = @wr WHERE player_id = @p",
            ("@coins", row.Coins), ("@gems", row.Gems), ("@init", row.Initialized ? 1L : 0L), ("@dc", (long)row.DailyCount), ("@dn", row.DailyNextAt),
            ("@wp", row.WheelPrize), ("@wn", row.WheelNextAt), ("@qd", row.QuestDay), ("@bw", row.BonusWorld), ("@bl", (long)row.BonusLevel),
            ("@bc", row.BonusCoins), ("@wa", row.WonAt), ("@wq", row.WonRequest), ("@wr", row.WonResult), ("@p", row.PlayerId));

    /// <summary>
    /// Only the four text columns wheel_prize, bonus_world, won_request and won_result may be NULL;
    /// a NULL elsewhere would make the typed getter throw.
    /// </summary>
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
        WonAt = r.GetInt64(12),
        WonRequest = r.IsDBNull(13) ? null : r.GetString(13),
        WonResult = r.IsDBNull(14) ? null : r.GetString(14),
    };
}
