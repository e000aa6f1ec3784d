/*
 * Sends 64 identical calls for one player at once to a reward that may be paid once, and checks
 * that a single reply pays. Each case first brings the player to the point where the reward is
 * due, then records the ledger totals, releases the calls together and compares the change in
 * totals with the one payment. The server's replies and its stored balances must therefore agree.
 * The sealed classes at the end run the same cases on SQLite and Postgres.
 */
using System.Text.Json;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Consistency;

/// <summary>Many redemptions, spins or claims of one player at once pay exactly once.</summary>
public abstract class DailyConcurrencyTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    public const int Calls = 64;

    [ServerTheory]
    [InlineData("redeemDailyLoginReward", "RedeemedReward", "HasRedeemed")]
    [InlineData("obtainWheelReward", "ObtainedReward", "HasObtained")]
    [InlineData("claimDailyQuestReward", "ClaimedReward", "HasClaimed")]
    public async Task Of_64_concurrent_calls_exactly_one_pays(string function, string resultKey, string paidFlag)
    {
        var player = await fixture.Api.NewPlayerAsync();
        var start = fixture.Content.StartingHero;
        var win = fixture.Content.FindQuest(WireKeys.QuestType.WinMatch)!;
        // Only the quest claim takes an argument; the other two functions are called with null.
        object? args = null;
        if (function == "claimDailyQuestReward")
        {
            // The quest can be claimed only after win.Goal wins, so the player earns them one
            // after another before the burst.
            for (var i = 0; i < win.Goal; i++)
            {
                // each win a whole match after the one before, so the server's pace check pays it
                fixture.Clock.Advance(TimeSpan.FromMinutes(1));
                await player.ResultAsync("gameWon", new { CatalogVersion = "HeroesCatalog", CharacterName = start.Id, CharacterType = start.Type, LevelIndex = 0, LevelWorld = start.World });
            }
            args = new { Type = win.Type };
        }
        await player.ResultAsync("getWheelRewardsList");
        // Taken after the wins and the wheel list call, so whatever those changed in the balance
        // is not mistaken for part of the reward.
        var before = await Ledger.TotalsAsync(fixture.Inspector, player.PlayFabId);

        // ToList starts each lambda, which then stops at this gate; left lazy, the calls would not
        // exist yet when it opens. Running continuations asynchronously sends them to the thread
        // pool, instead of resuming them one by one inside SetResult.
        var go = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var calls = Enumerable.Range(0, Calls).Select(async _ =>
        {
            await go.Task;
            return await player.ResultAsync(function, args);
        }).ToList();
        go.SetResult();
        var results = await Task.WhenAll(calls);

        var paid = results.Select(r => r.GetProperty(resultKey)).Where(r => r.GetProperty(paidFlag).GetBoolean()).ToList();
        var payment = Assert.Single(paid);
        // The replies that did not pay must also report 0 coins and 0 gems, so a client is not
        // shown a reward it did not get.
        Assert.All(results.Select(r => r.GetProperty(resultKey)).Except([payment]), refused =>
            Assert.Equal((0, 0), (refused.GetProperty("Coins").GetInt32(), refused.GetProperty("Gems").GetInt32())));
        var after = await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
        // The balance must grow by exactly the amount in the paying reply; a second hidden payment
        // would make the difference larger.
        Assert.Equal(payment.GetProperty("Coins").GetInt64(), after.Coins - before.Coins);
        Assert.Equal(payment.GetProperty("Gems").GetInt64(), after.Gems - before.Gems);
        if (function == "claimDailyQuestReward")
        {
            var quests = (await player.ResultAsync("getDailyQuestsList")).GetProperty("DailyQuestsList").EnumerateArray();
            // The claim also moves the quest that counts completed quests. It must stand at 1, so
            // the refused claims did not advance it either.
            Assert.Equal(1, quests.Single(Of(WireKeys.QuestType.CompleteQuests)).GetProperty("CurrentProgress").GetInt32());
        }
    }

    /// <summary>
    /// Returns a predicate for Single, which also fails if the list holds the type twice or not at
    /// all.
    /// </summary>
    private static Func<JsonElement, bool> Of(string questType) => quest => quest.GetProperty("Type").GetString() == questType;
}

public sealed class DailyConcurrencyTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : DailyConcurrencyTests<SqliteBackend>(fixture);

public sealed class DailyConcurrencyTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : DailyConcurrencyTests<PostgresBackend>(fixture), IRequiresPostgres;
