/*
 * Checks that a backup taken while 64 clients keep buying is consistent and can be restored. The
 * test starts a server, lets the clients buy in a loop, runs the backup command through
 * RunServerProgramAsync as a separate process, then stops the load and shuts the server down. The
 * copy is moved to a second database path, where a new server opens it and balances are compared
 * with the ledger. The purchases counter, shared by the client tasks, gives the bounds for what
 * the copy may hold.
 */
using System.Diagnostics;
using Inkbrawl.Server.Storage;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Operations;

/// <summary>The backup command run as its own process beside a server under write load, and the restore of its copy.</summary>
public sealed class BackupTests
{
    private const int Clients = 64;

    [Fact]
    public async Task A_backup_taken_during_a_64_client_write_load_restores_to_balances_that_equal_the_ledger()
    {
        var backend = new SqliteBackend();
        var database = await backend.CreateDatabaseAsync();
        // Created only to get a path of its own; the backup file later overwrites it.
        var restored = await backend.CreateDatabaseAsync();
        var content = Inkbrawl.Server.Content.TitleContent.LoadEmbedded();
        // Paid in coins and delivering gems, so gems can serve as a count of purchases.
        var pack = content.ShopItems.First(item => item.Currency == "CO");
        var backupFile = Path.Combine(Path.GetDirectoryName(restored)!, "backup.db");
        TestPlayer[] players;
        long purchases = 0;
        // Zero has to lift the limit on calls, or the clients could not buy without pause.
        await using (var server = await GameServer.StartAsync(new GameServerOptions { Database = database, Quiet = true, PlayerCallsPerSecond = 0 }))
        await using (var inspector = DatabaseFactory.Open(database))
        {
            using var http = new HttpClient { BaseAddress = server.BaseAddress };
            var api = new ApiClient(http);
            players = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => api.NewPlayerAsync()));
            // Gems start at 0 so that those found later come from purchases alone.
            foreach (var player in players)
                await Grants.SetBalancesAsync(inspector, player.PlayFabId, 1_000_000, 0);
            using var stop = new CancellationTokenSource();
            var load = players.Select(player => Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    await player.ResultAsync("buyProductWithCurrency", new { ProductId = pack.Id });
                    // Counted only after the server has answered, by many tasks at once, hence
                    // Interlocked.
                    Interlocked.Increment(ref purchases);
                }
            })).ToList();
            // Purchases counted here are finished before the backup starts, so the copy must
            // contain at least these 500.
            while (Interlocked.Read(ref purchases) < 500)
                await Task.Delay(10);

            var (code, output) = await RunServerProgramAsync("backup", "--database", database, "--to", backupFile);
            // Read once the backup has exited. The count must grow during the next 200 ms, which
            // shows that the load had not died in the meantime.
            var duringBackup = Interlocked.Read(ref purchases);
            await Task.Delay(200);
            await stop.CancelAsync();
            await Task.WhenAll(load);

            // Checked after the clients have stopped, so a failed backup does not leave them
            // calling a server that is shutting down.
            Assert.True(code == 0, output);
            Assert.Contains($"backed up {Clients} players", output);
            Assert.True(Interlocked.Read(ref purchases) > duringBackup, "the load kept writing while the backup ran");
        }

        // the README's restore: the copy takes the database's place, with no log of the old file beside it
        File.Move(backupFile, restored, overwrite: true);
        await using (var server = await GameServer.StartAsync(new GameServerOptions { Database = restored, Quiet = true }))
        await using (var inspector = DatabaseFactory.Open(restored))
        {
            var sums = await inspector.ReadAsync(work => work.QueryAsync(
                "SELECT p.player_id, p.coins, p.gems, " +
                "(SELECT COALESCE(SUM(amount), 0) FROM ledger l WHERE l.player_id = p.player_id AND l.currency = 'CO'), " +
                "(SELECT COALESCE(SUM(amount), 0) FROM ledger l WHERE l.player_id = p.player_id AND l.currency = 'GE') FROM players p",
                r => (Coins: r.GetInt64(1), Gems: r.GetInt64(2), LedgerCoins: r.GetInt64(3), LedgerGems: r.GetInt64(4))), CancellationToken.None);
            Assert.Equal(Clients, sums.Count);
            Assert.All(sums, s => Assert.Equal((s.LedgerCoins, s.LedgerGems), (s.Coins, s.Gems)));
            // If a pack held 10 gems, 6,000 gems would mean 600 purchases. The upper bound is the
            // final count, since the copy cannot hold more than was ever bought.
            var bought = sums.Sum(s => s.Gems) / pack.Quantity;
            Assert.InRange(bought, 500, Interlocked.Read(ref purchases));

            // the tickets of the copy's time still work against the restored file
            using var http = new HttpClient { BaseAddress = server.BaseAddress };
            // Same player and ticket, but aimed at the new server's address.
            var again = players[0] with { Api = new ApiClient(http) };
            var copied = await Ledger.ShouldAddUpAsync(inspector, players[0].PlayFabId);
            Assert.Equal(((int)copied.Coins, (int)copied.Gems), await again.BalancesAsync());
        }
        // Dropped last, when the servers and inspectors have let go of the files.
        await backend.DropDatabaseAsync(database);
        await backend.DropDatabaseAsync(restored);
    }

    private static async Task<(int Code, string Output)> RunServerProgramAsync(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Inkbrawl.Server.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. If it filled a pipe that nobody reads, it
        // would block and the wait below would not end.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, await output + await error);
    }
}
