/*
 * Checks that balances stay exact when purchases overlap and when a unit of work fails halfway.
 * The purchase tests set a balance straight in the database, release a burst of calls through
 * ConcurrentPurchases, then compare the number charged with the coins and gems left and have
 * Ledger check the player's books. The failure test skips the API and works on the fixture's
 * Inspector directly. The abstract class holds the tests, and the sealed classes at the end run
 * them on SQLite and on Postgres.
 */
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Consistency;

/// <summary>Many calls of one player at once can never spend the same coins twice, and players never touch each other.</summary>
public abstract class ConcurrencyTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    /// <summary>
    /// ProcessTests uses this count too, for its two-server test.
    /// </summary>
    public const int Calls = 64;

    [ServerTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(63)]
    public async Task Of_64_concurrent_purchases_exactly_the_affordable_ones_succeed(int affordable)
    {
        var pack = fixture.Content.ShopItems.First(item => item.Currency == "CO");
        var player = await fixture.Api.NewPlayerAsync(initialise: false);
        // One coin short of a further pack: at a price of 100, 17 affordable packs give 1799
        // coins, and 17 purchases leave 99. With 0 affordable the player holds 99 and no call may
        // succeed. The cast to long keeps the product from overflowing int.
        await Grants.SetBalancesAsync(fixture.Inspector, player.PlayFabId, (long)affordable * pack.Price + pack.Price - 1, 0);

        // RunAsync holds the calls at a gate and opens it once they are all created. It counts a
        // reply as a success when the coins paid are above zero, so a refused purchase is a normal
        // reply that shows zero.
        var successes = await ConcurrentPurchases.RunAsync([player], pack.Id, Calls);

        Assert.Equal(affordable, successes);
        var totals = await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
        Assert.Equal(pack.Price - 1, totals.Coins);
        Assert.Equal((long)affordable * pack.Quantity, totals.Gems);
    }

    [ServerFact]
    public async Task A_unit_that_breaks_after_its_queued_writes_went_out_leaves_nothing_and_the_next_unit_starts_clean()
    {
        var player = await fixture.Api.NewPlayerAsync(initialise: false);
        var db = fixture.Inspector;
        const string coins = "SELECT coins FROM players WHERE player_id = @p";

        // The lambda only throws, so its result type cannot be inferred and has to be given as
        // long.
        var broken = await Assert.ThrowsAsync<InvalidOperationException>(() => db.WriteAsync<long>(async work =>
        {
            await work.QueueAsync("UPDATE players SET coins = 777 WHERE player_id = @p", ("@p", player.PlayFabId));
            // the query sends the queued write first and sees it
            Assert.Equal(777, await work.ScalarInt64Async(coins, ("@p", player.PlayFabId)));
            throw new InvalidOperationException("breaks midway");
        }, CancellationToken.None));
        // The message tells the test's own exception from an InvalidOperationException raised by
        // the storage code.
        Assert.Equal("breaks midway", broken.Message);

        // a unit left open on a pooled connection would commit the broken unit's write with this one
        await db.WriteAsync(work => work.ExecuteAsync("UPDATE players SET gems = 5 WHERE player_id = @p", ("@p", player.PlayFabId)), CancellationToken.None);
        // Coins must be back at 0, not 777, while the gems read next must be 5, which proves that
        // the later unit did commit.
        Assert.Equal(0, await db.ReadAsync(work => work.ScalarInt64Async(coins, ("@p", player.PlayFabId)), CancellationToken.None));
        Assert.Equal(5, await db.ReadAsync(work => work.ScalarInt64Async("SELECT gems FROM players WHERE player_id = @p", ("@p", player.PlayFabId)),
            CancellationToken.None));
    }

    [ServerFact]
    public async Task Two_players_buying_at_once_only_change_their_own_balances()
    {
        var pack = fixture.Content.ShopItems.First(item => item.Currency == "CO");
        var rich = await fixture.Api.NewPlayerAsync(initialise: false);
        var poor = await fixture.Api.NewPlayerAsync(initialise: false);
        await Grants.SetBalancesAsync(fixture.Inspector, rich.PlayFabId, 40L * pack.Price, 0);
        // With 48 calls each, the rich player has 8 refused and the poor one 45. Both balances are
        // whole multiples of the price, so both must end at 0 coins. The 7 starting gems make the
        // poor player's expected total differ by more than the purchases alone.
        await Grants.SetBalancesAsync(fixture.Inspector, poor.PlayFabId, 3L * pack.Price, 7);

        await Task.WhenAll(ConcurrentPurchases.RunAsync([rich], pack.Id, 48), ConcurrentPurchases.RunAsync([poor], pack.Id, 48));

        Assert.Equal((0, 40 * pack.Quantity), await rich.BalancesAsync());
        Assert.Equal((0, 7 + 3 * pack.Quantity), await poor.BalancesAsync());
        await Ledger.ShouldAddUpAsync(fixture.Inspector, rich.PlayFabId);
        await Ledger.ShouldAddUpAsync(fixture.Inspector, poor.PlayFabId);
        Assert.NotEqual(rich.PlayFabId, poor.PlayFabId);
    }
}

/// <summary>
/// xunit does not run the abstract base, so its tests run through these sealed classes, each with a
/// fixture for its own backend.
/// </summary>
public sealed class ConcurrencyTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : ConcurrencyTests<SqliteBackend>(fixture);

public sealed class ConcurrencyTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : ConcurrencyTests<PostgresBackend>(fixture), IRequiresPostgres;
