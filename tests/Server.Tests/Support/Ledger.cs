/*
 * Compares a player's stored balances with the sums of the ledger rows behind them; TotalsAsync
 * reads both inside one ReadAsync call, and ShouldAddUpAsync asserts on the result and returns it
 * for further checks.
 */
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>Reads balances and ledger sums straight from the database.</summary>
public static class Ledger
{
    public sealed record Totals(long Coins, long Gems, long LedgerCoins, long LedgerGems, long Rows);

    public static Task<Totals> TotalsAsync(IGameDatabase database, string playerId) =>
        database.ReadAsync(async work =>
        {
            // PostgreSQL sums BIGINT values as NUMERIC, so the cast keeps the total a type that
            // GetInt64 reads.
            var sums = await work.QueryAsync(
                "SELECT currency, CAST(SUM(amount) AS BIGINT), COUNT(*) FROM ledger WHERE player_id = @p GROUP BY currency",
                r => (r.GetString(0), r.GetInt64(1), r.GetInt64(2)), ("@p", playerId));
            var balances = await work.QueryAsync("SELECT coins, gems FROM players WHERE player_id = @p",
                r => (r.GetInt64(0), r.GetInt64(1)), ("@p", playerId));
            // A currency with no ledger rows has no group and sums to 0.
            long Sum(string currency) => sums.Where(s => s.Item1 == currency).Sum(s => s.Item2);
            // An unknown player has no balances row, so the index throws. Rows counts the entries
            // of all currencies together.
            return new Totals(balances[0].Item1, balances[0].Item2, Sum("CO"), Sum("GE"), sums.Sum(s => s.Item3));
        }, CancellationToken.None);

    /// <summary>Asserts that the balances are what the ledger adds up to, and never below zero.</summary>
    public static async Task<Totals> ShouldAddUpAsync(IGameDatabase database, string playerId)
    {
        var totals = await TotalsAsync(database, playerId);
        Assert.Equal(totals.LedgerCoins, totals.Coins);
        Assert.Equal(totals.LedgerGems, totals.Gems);
        Assert.True(totals.Coins >= 0 && totals.Gems >= 0);
        return totals;
    }
}
