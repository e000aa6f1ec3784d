/*
 * Moves a player to exact balances within one write: it reads the old balances, sets the new ones
 * and adds a ledger row for each difference, so Ledger.ShouldAddUpAsync can still hold afterwards.
 */
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>Sets a player's balances straight in the database, with the ledger rows that keep the sums right.</summary>
public static class Grants
{
    public static Task SetBalancesAsync(IGameDatabase database, string playerId, long coins, long gems) =>
        database.WriteAsync(async work =>
        {
            var current = await work.QueryAsync("SELECT coins, gems FROM players WHERE player_id = @p",
                r => (r.GetInt64(0), r.GetInt64(1)), ("@p", playerId));
            // Throws when the player id matches no row, before anything is written.
            var (oldCoins, oldGems) = current.Single();
            await work.ExecuteAsync("UPDATE players SET coins = @c, gems = @g WHERE player_id = @p",
                ("@c", coins), ("@g", gems), ("@p", playerId));
            // Going from 100 coins to 30 writes a CO row of -70; unchanged gems give 0 and no row.
            foreach (var (currency, delta) in new[] { ("CO", coins - oldCoins), ("GE", gems - oldGems) })
                if (delta != 0)
                    await work.ExecuteAsync(
                        "INSERT INTO ledger (player_id, currency, amount, reason, created_at) VALUES (@p, @c, @a, 'test grant', 0)",
                        ("@p", playerId), ("@c", currency), ("@a", delta));
            return 0;
        }, CancellationToken.None);
}
