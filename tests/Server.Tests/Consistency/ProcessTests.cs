/*
 * Runs the real server as child processes against a database that the test creates and migrates
 * itself. One test kills the server while purchases stream in and checks what a restarted server
 * finds; the other splits a burst of purchases between two servers. The inspector is a separate
 * connection that sets balances and reads the ledger without going through a server, so it keeps
 * working across the kill. xunit makes a new instance for each test case, so each case gets its
 * own database.
 */
using Inkbrawl.Server.Storage;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Consistency;

/// <summary>The server as separate processes: killed with SIGKILL mid-stream, and two of them sharing one database.</summary>
public abstract class ProcessTests<TBackend> : IAsyncLifetime where TBackend : IBackend, new()
{
    private readonly TBackend backend = new();
    private readonly Inkbrawl.Server.Content.TitleContent content = Inkbrawl.Server.Content.TitleContent.LoadEmbedded();
    private string database = "";
    private IGameDatabase inspector = null!;

    public async Task InitializeAsync()
    {
        if (BackendSkip.IsUnavailable<TBackend>())
            return;
        database = await backend.CreateDatabaseAsync();
        inspector = DatabaseFactory.Open(database);
        // The schema is in place before a server process opens the database.
        await inspector.MigrateAsync(CancellationToken.None);
    }

    public async Task DisposeAsync()
    {
        // When InitializeAsync returned early there is neither an inspector to close nor a
        // database to drop.
        if (database.Length == 0)
            return;
        // Closed before the drop, because Postgres refuses to drop a database that still has
        // connections.
        await inspector.DisposeAsync();
        await backend.DropDatabaseAsync(database);
    }

    [ServerFact]
    public async Task Every_purchase_answered_before_a_SIGKILL_is_there_after_the_restart()
    {
        var pack = content.ShopItems.First(item => item.Currency == "CO");
        TestPlayer player;
        var answered = 0;
        await using (var server = await ServerProcess.StartAsync(database))
        {
            player = await server.NewClient().NewPlayerAsync(initialise: false);
            // Large enough that the purchases do not run out of coins before the kill.
            await Grants.SetBalancesAsync(inspector, player.PlayFabId, 1_000_000_000, 0);
            var enough = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            async Task Stream()
            {
                try
                {
                    while (true)
                    {
                        var reply = await player.CallAsync("buyProductWithCurrency", new { ProductId = pack.Id });
                        // Only charged replies are counted. Interlocked gives each increment a
                        // distinct value, so a single stream sees 150 and SetResult, which throws
                        // on a second call, runs once.
                        if (reply.ShouldSucceed().Data.GetProperty("FunctionResult").GetProperty("PaidCurrencies").GetProperty("Coins").GetInt32() > 0
                            && Interlocked.Increment(ref answered) == 150)
                            enough.SetResult();
                    }
                }
                catch (HttpRequestException)
                {
                    // the server is gone
                }
            }
            var streams = Enumerable.Range(0, 6).Select(_ => Task.Run(Stream)).ToList();
            await enough.Task;
            await server.KillAsync();
            // After this no stream is running, so answered is final. A failure other than the lost
            // connection surfaces here.
            await Task.WhenAll(streams);
        }

        await using var restarted = await ServerProcess.StartAsync(database);
        // Only the client is swapped; the copy keeps the rest of the player's record and uses it
        // against the new process.
        var again = player with { Api = restarted.NewClient() };
        var (_, gems) = await again.BalancesAsync();
        var bought = gems / pack.Quantity;
        Assert.Equal(0, gems % pack.Quantity);
        // Each of the six streams has at most one call in flight, which may have been committed
        // without its answer arriving. With 153 answered, 153 to 159 purchases are acceptable;
        // fewer would mean an answered one was lost.
        Assert.InRange(bought, answered, answered + 6);
        var totals = await Ledger.ShouldAddUpAsync(inspector, player.PlayFabId);
        Assert.Equal(1_000_000_000 - bought * pack.Price, totals.Coins);
    }

    [ServerTheory]
    [InlineData(5)]
    [InlineData(40)]
    public async Task Two_server_processes_on_one_database_sell_exactly_what_the_balance_covers(int affordable)
    {
        var pack = content.ShopItems.First(item => item.Currency == "CO");
        await using var first = await ServerProcess.StartAsync(database);
        await using var second = await ServerProcess.StartAsync(database);
        var player = await first.NewClient().NewPlayerAsync(initialise: false);
        await Grants.SetBalancesAsync(inspector, player.PlayFabId, (long)affordable * pack.Price, 0);

        // Calls alternate between the sessions, so each server gets 32 of the 64. With 40
        // affordable neither can sell them all alone: at least 8 must come from each.
        var successes = await ConcurrentPurchases.RunAsync([player, player with { Api = second.NewClient() }], pack.Id, ConcurrencyTests<TBackend>.Calls);

        Assert.Equal(affordable, successes);
        var totals = await Ledger.ShouldAddUpAsync(inspector, player.PlayFabId);
        Assert.Equal(0, totals.Coins);
        Assert.Equal((long)affordable * pack.Quantity, totals.Gems);
    }
}

public sealed class ProcessTestsOnSqlite : ProcessTests<SqliteBackend>;

public sealed class ProcessTestsOnPostgres : ProcessTests<PostgresBackend>, IRequiresPostgres;
