/*
 * Walks the login calendar, the prize wheel and the daily quests through time by advancing the
 * fixture's clock instead of waiting. Each test creates its own player, calls the cloud functions
 * as a client would, and compares the replies and balances with the loaded content, so most
 * expected amounts follow that content. The clock belongs to the class fixture and only moves
 * forward, so a test must measure from the present moment and not assume a starting date. Tests
 * that pay out end by checking the player's ledger.
 */
using System.Text.Json;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Functions;

/// <summary>The login calendar, the wheel and the quests, all on the server's clock, moved here by hand.</summary>
public abstract class DailyFeatureTests<TBackend>(LongSessionFixture<TBackend> fixture) : IClassFixture<LongSessionFixture<TBackend>>
    where TBackend : IBackend, new()
{
    /// <summary>
    /// Gives the state of each calendar day in list order, so a whole calendar can be compared with
    /// one array.
    /// </summary>
    private static string[] States(JsonElement list) =>
        [.. list.GetProperty("RewardsList").EnumerateArray().Select(day => day.GetProperty("Type").GetString()!)];

    [ServerFact]
    public async Task The_calendar_pays_one_day_every_24_hours_through_seven_days_then_starts_again()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var days = fixture.Content.DailyCalendar.Days;
        var first = await player.ResultAsync("getDailyLoginRewardsList");
        // A new player has nothing to wait for, so the first day is open at once.
        Assert.Equal(0, first.GetProperty("MissingTime").GetInt32());
        Assert.Equal(["Current", "Future", "Future", "Future", "Future", "Future", "Future"], States(first));
        Assert.Equal(days[6].Gems, first.GetProperty("RewardsList")[6].GetProperty("Gems").GetInt32());

        // Each pass claims a day, tries again an hour too early, then lets that last hour go by.
        // The clock moves 23 + 1 = 24 hours per pass, so the next claim falls exactly when the
        // wait ends.
        for (var day = 0; day < days.Length; day++)
        {
            // Balances are read anew in each pass, so the comparison below covers this one day's
            // reward.
            var (coins, gems) = await player.BalancesAsync();
            var redeemed = (await player.ResultAsync("redeemDailyLoginReward")).GetProperty("RedeemedReward");
            Assert.True(redeemed.GetProperty("HasRedeemed").GetBoolean());
            Assert.Equal(86_400, redeemed.GetProperty("MissingTime").GetInt32());
            Assert.Equal((coins + days[day].Coins, gems + days[day].Gems), await player.BalancesAsync());

            fixture.Clock.Advance(TimeSpan.FromHours(23));
            // The early try is an ordinary reply with HasRedeemed false and zero amounts, not an
            // error. It must not restart the wait either: 3,600 seconds are left, and the next
            // pass succeeds after just one more hour.
            var again = (await player.ResultAsync("redeemDailyLoginReward")).GetProperty("RedeemedReward");
            Assert.False(again.GetProperty("HasRedeemed").GetBoolean());
            Assert.Equal((0, 0), (again.GetProperty("Coins").GetInt32(), again.GetProperty("Gems").GetInt32()));
            Assert.Equal(3_600, again.GetProperty("MissingTime").GetInt32());
            var waiting = await player.ResultAsync("getDailyLoginRewardsList");
            Assert.Equal(3_600, waiting.GetProperty("MissingTime").GetInt32());
            // While the player waits, no day is open: the claimed ones are Past and the rest
            // Future. After the third claim, where day is 2, three are Past.
            Assert.DoesNotContain("Current", States(waiting));
            Assert.Equal(day + 1, States(waiting).Count(s => s == "Past"));
            fixture.Clock.Advance(TimeSpan.FromHours(1));
        }

        // The seventh wait is over here, so the calendar shows its first day open again and no day
        // as Past.
        Assert.Equal(["Current", "Future", "Future", "Future", "Future", "Future", "Future"], States(await player.ResultAsync("getDailyLoginRewardsList")));
        var (c, g) = await player.BalancesAsync();
        await player.ResultAsync("redeemDailyLoginReward");
        // The second round pays the first day's reward again, which shows that the restart is real
        // and not only how the list looks.
        Assert.Equal((c + days[0].Coins, g + days[0].Gems), await player.BalancesAsync());
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }

    [ServerFact]
    public async Task The_wheel_pays_the_prize_it_announced_before_the_spin_once_every_8_hours()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var wheel = fixture.Content.Wheel;
        // Several spins in a row show that a new prize is announced and honoured after each wait,
        // not just for a fresh player.
        for (var spin = 0; spin < 3; spin++)
        {
            var list = await player.ResultAsync("getWheelRewardsList");
            var announced = list.GetProperty("PrizeWonId").GetString()!;
            // Asking twice must give the same prize. If reading the list drew anew, a player could
            // keep asking until a good prize came up.
            Assert.Equal(announced, (await player.ResultAsync("getWheelRewardsList")).GetProperty("PrizeWonId").GetString());
            Assert.Equal(0, list.GetProperty("MissingTime").GetInt32());
            // The sectors must come in the content's order as well as being complete, because the
            // sequences are compared item by item.
            Assert.Equal(wheel.Sectors.Select(s => s.Id), list.GetProperty("WheelRewardsList").EnumerateArray().Select(s => s.GetProperty("Id").GetString()));

            // The announced id is turned into its sector before the spin, so the payout is checked
            // against the promise. Single also fails if the id is unknown or appears twice.
            var sector = wheel.Sectors.Single(s => s.Id == announced);
            var (coins, gems) = await player.BalancesAsync();
            var obtained = (await player.ResultAsync("obtainWheelReward")).GetProperty("ObtainedReward");
            Assert.True(obtained.GetProperty("HasObtained").GetBoolean());
            Assert.Equal(sector.Coins, obtained.GetProperty("Coins").GetInt32());
            Assert.Equal(sector.Gems, obtained.GetProperty("Gems").GetInt32());
            // The wait is 8 × 3,600 = 28,800 seconds from the spin.
            Assert.Equal(8 * 3_600, obtained.GetProperty("MissingTime").GetInt32());
            Assert.Equal((coins + sector.Coins, gems + sector.Gems), await player.BalancesAsync());

            // Stopping 90 seconds short checks the wait to the second. The refused spin must
            // report 90 seconds left and leave the wait as it was, because the next pass spins
            // after only those 90 seconds.
            fixture.Clock.Advance(TimeSpan.FromHours(8) - TimeSpan.FromSeconds(90));
            var early = (await player.ResultAsync("obtainWheelReward")).GetProperty("ObtainedReward");
            Assert.False(early.GetProperty("HasObtained").GetBoolean());
            Assert.Equal(90, early.GetProperty("MissingTime").GetInt32());
            Assert.Equal(90, (await player.ResultAsync("getWheelRewardsList")).GetProperty("MissingTime").GetInt32());
            fixture.Clock.Advance(TimeSpan.FromSeconds(90));
        }
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }

    [ServerFact]
    public async Task A_stored_prize_the_wheel_no_longer_has_is_drawn_again()
    {
        var player = await fixture.Api.NewPlayerAsync();
        // Writes a prize id straight into the player's row, as if the sector had been taken out of
        // the wheel after the prize was drawn. No function call can bring about this state.
        await fixture.Inspector.WriteAsync(work => work.ExecuteAsync("UPDATE players SET wheel_prize = '9WheelReward' WHERE player_id = @p",
            ("@p", player.PlayFabId)), CancellationToken.None);
        var announced = (await player.ResultAsync("getWheelRewardsList")).GetProperty("PrizeWonId").GetString();
        Assert.Contains(fixture.Content.Wheel.Sectors, sector => sector.Id == announced);

        // The list call above has already replaced the stored prize with a valid one, so the
        // unknown id is planted again to test the spin by itself.
        await fixture.Inspector.WriteAsync(work => work.ExecuteAsync("UPDATE players SET wheel_prize = '9WheelReward' WHERE player_id = @p",
            ("@p", player.PlayFabId)), CancellationToken.None);
        var obtained = (await player.ResultAsync("obtainWheelReward")).GetProperty("ObtainedReward");
        Assert.True(obtained.GetProperty("HasObtained").GetBoolean());
        // Coins and gems must match the same sector. Checking them apart would let through a
        // mixture of two prizes.
        Assert.Contains(fixture.Content.Wheel.Sectors, s => s.Coins == obtained.GetProperty("Coins").GetInt32() && s.Gems == obtained.GetProperty("Gems").GetInt32());
    }

    [ServerFact]
    public async Task Wins_feed_the_quests_claims_pay_once_and_count_toward_completing_quests()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var start = fixture.Content.StartingHero;
        var win = fixture.Content.FindQuest(WireKeys.QuestType.WinMatch)!;
        var complete = fixture.Content.FindQuest(WireKeys.QuestType.CompleteQuests)!;
        // Level 0 of the starting hero's world is open to a new player, and its enemies and coins
        // give the expected quest progress below.
        var level = fixture.Content.FindLevel(start.World, 0)!;
        (int Progress, bool Claimed) Quest(JsonElement list, string type)
        {
            var quest = list.GetProperty("DailyQuestsList").EnumerateArray().Single(q => q.GetProperty("Type").GetString() == type);
            return (quest.GetProperty("CurrentProgress").GetInt32(), quest.GetProperty("Claimed").GetBoolean());
        }
        // Returns whether the claim paid. A claim that is refused for lack of progress, or because
        // it was made before, still succeeds as a call and answers false.
        async Task<bool> Claim(string type) =>
            (await player.ResultAsync("claimDailyQuestReward", new { Type = type })).GetProperty("ClaimedReward").GetProperty("HasClaimed").GetBoolean();

        Assert.False(await Claim(win.Type));
        // One win more than the goal shows that progress stops at the goal. The minute added after
        // each win keeps the next one from being refused as too soon after the last.
        for (var i = 0; i < win.Goal + 1; i++, fixture.Clock.Advance(TimeSpan.FromMinutes(1)))
            await player.ResultAsync("gameWon", new { CatalogVersion = "HeroesCatalog", CharacterName = start.Id, CharacterType = start.Type, LevelIndex = 0, LevelWorld = start.World });
        var list = await player.ResultAsync("getDailyQuestsList");
        Assert.Equal((win.Goal, false), Quest(list, win.Type));
        // Progress is the smaller of the goal and the total gathered. With a goal of 3 wins and 5
        // enemies a level, 4 wins would give 20 defeats, shown as 20 or as the quest's goal if
        // that is lower.
        Assert.Equal(Math.Min(fixture.Content.FindQuest(WireKeys.QuestType.DefeatEmb)!.Goal, (win.Goal + 1) * level.Enemies.Length), Quest(list, WireKeys.QuestType.DefeatEmb).Progress);
        Assert.Equal(Math.Min(fixture.Content.FindQuest(WireKeys.QuestType.GainCoins)!.Goal, (win.Goal + 1) * level.RewardCoins), Quest(list, WireKeys.QuestType.GainCoins).Progress);
        // Nothing in these wins counts toward this quest, so it must stay at zero; this catches
        // progress credited to the wrong type.
        Assert.Equal((0, false), Quest(list, WireKeys.QuestType.DefeatSwd));

        // Read after the wins and before the claims, so the difference is the quest reward alone
        // and not the coins of the matches.
        var (coins, gems) = await player.BalancesAsync();
        Assert.True(await Claim(win.Type));
        Assert.False(await Claim(win.Type));
        Assert.Equal((coins + win.Coins, gems + win.Gems), await player.BalancesAsync());
        list = await player.ResultAsync("getDailyQuestsList");
        Assert.Equal((win.Goal, true), Quest(list, win.Type));
        // Three claims have been made for the win quest, but only the one that paid counts toward
        // completing quests.
        Assert.Equal((1, false), Quest(list, complete.Type));
        // One completed quest is not enough for this one, so its claim is turned down.
        Assert.False(await Claim(complete.Type));
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }

    [ServerFact]
    public async Task Quests_start_afresh_at_utc_midnight()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var start = fixture.Content.StartingHero;
        await player.ResultAsync("gameWon", new { CatalogVersion = "HeroesCatalog", CharacterName = start.Id, CharacterType = start.Type, LevelIndex = 0, LevelWorld = start.World });
        var now = fixture.Clock.GetUtcNow();
        // Midnight is taken in UTC with a zero offset, so the machine's time zone plays no part.
        // If now is itself midnight, this gives the next one, a full day away.
        var midnight = new DateTimeOffset(now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero);
        var list = await player.ResultAsync("getDailyQuestsList");
        // The remaining time is rounded up to whole seconds: with 10.2 seconds left the reply says
        // 11, so it does not reach zero before the day has ended.
        Assert.Equal((int)Math.Ceiling((midnight - now).TotalSeconds), list.GetProperty("RemainingTime").GetInt32());
        // Without some progress here, the zeros after midnight would prove nothing.
        Assert.Contains(list.GetProperty("DailyQuestsList").EnumerateArray(), q => q.GetProperty("CurrentProgress").GetInt32() > 0);

        // Lands exactly on midnight, which must already belong to the new day: the full 86,400
        // seconds remain, not zero.
        fixture.Clock.Advance(midnight - now);
        var fresh = await player.ResultAsync("getDailyQuestsList");
        Assert.Equal(86_400, fresh.GetProperty("RemainingTime").GetInt32());
        Assert.All(fresh.GetProperty("DailyQuestsList").EnumerateArray(), q =>
        {
            Assert.Equal(0, q.GetProperty("CurrentProgress").GetInt32());
            Assert.False(q.GetProperty("Claimed").GetBoolean());
        });
        // A reset must keep the whole list in the content's order, not drop the quests that have
        // no progress yet.
        Assert.Equal(fixture.Content.Quests.Select(q => q.Type), fresh.GetProperty("DailyQuestsList").EnumerateArray().Select(q => q.GetProperty("Type").GetString()));
    }
}

public sealed class DailyFeatureTestsOnSqlite(LongSessionFixture<SqliteBackend> fixture) : DailyFeatureTests<SqliteBackend>(fixture);

public sealed class DailyFeatureTestsOnPostgres(LongSessionFixture<PostgresBackend> fixture) : DailyFeatureTests<PostgresBackend>(fixture), IRequiresPostgres;
