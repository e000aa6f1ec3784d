/*
 * Plays won matches through gameWon and checks what they pay, when they are refused and what they
 * unlock, together with the extra coins claimed afterwards. Tests create a new player, win with
 * the starting hero or a hero from another world, and compare replies, balances and unlocked
 * levels with the loaded content. Time matters because the server pays a player's wins only at a
 * limited pace: WinAsync moves the shared clock before each win, while the tests of pacing and
 * request ids move it themselves. A few tests edit the database to reach states that would take
 * many wins.
 */
using System.Net;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Functions;

/// <summary>What a won match pays, which wins are paid at all, level unlocks and the one-time extra coins.</summary>
public abstract class GameWonTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    private HeroDefinition Start => fixture.Content.StartingHero;

    /// <summary>
    /// The property names are the argument names gameWon reads, so renaming one here changes the
    /// request.
    /// </summary>
    private static object Win(HeroDefinition hero, string world, int index) => new
    {
        CatalogVersion = "HeroesCatalog",
        CharacterName = hero.Id,
        CharacterType = hero.Type,
        LevelIndex = index,
        LevelWorld = world,
    };

    // Each paid win comes a whole match after the one before it, as a player's do.
    private async Task<System.Text.Json.JsonElement> WinAsync(TestPlayer player, HeroDefinition hero, string world, int index)
    {
        // The clock has to move before the call; otherwise a second win in the same test could be
        // refused as too soon after the first.
        fixture.Clock.Advance(TimeSpan.FromMinutes(1));
        return await player.ResultAsync("gameWon", Win(hero, world, index));
    }

    /// <summary>
    /// A hero barred from the starting hero's world serves both as a hero the player does not own
    /// and as the source of a world the starting hero may not enter. First throws if the content
    /// has no such hero.
    /// </summary>
    private HeroDefinition OtherWorldHero => fixture.Content.Heroes.First(h => !h.MayFightIn(Start.World));

    [ServerFact]
    public async Task A_win_pays_coins_and_experience_levels_the_hero_by_the_table_and_unlocks_the_next_level()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var level = fixture.Content.FindLevel(Start.World, 0)!;
        var (coinsBefore, _) = await player.BalancesAsync();

        var result = await WinAsync(player, Start, Start.World, 0);

        Assert.Equal(level.RewardCoins, result.GetProperty("GainedCoins").GetInt32());
        Assert.Equal(level.RewardExp, result.GetProperty("GainedExp").GetInt32());
        // The hero starts without experience, so the total after one win is the level's reward.
        // The expected level comes from the same curve as the server's, so the test holds when
        // rewards are tuned, even if the first win gives no new level.
        var expectedLevel = ExperienceCurve.LevelFor(level.RewardExp);
        Assert.Equal(expectedLevel > 1, result.GetProperty("HasLeveledUp").GetBoolean());
        // The expected stats grow from the starting stats, and the reply's Stats must agree with
        // them.
        var expected = Start.Stats.GrownTo(expectedLevel, level.RewardExp, fixture.Content.Tuning);
        var stats = result.GetProperty("Stats");
        Assert.Equal(expected.Level, stats.GetProperty("Level").GetInt32());
        Assert.Equal(expected.Atk, stats.GetProperty("Atk").GetInt32());
        Assert.Equal(expected.Hp, stats.GetProperty("Hp").GetSingle());
        Assert.Equal(coinsBefore + level.RewardCoins, (await player.BalancesAsync()).Coins);
        // ToString on a JSON object gives its raw text, so the stored hero must match the reply in
        // every field, in order and in number format.
        Assert.Equal(stats.ToString(), (await player.OwnedHeroAsync(Start.Id))!.Value.GetProperty("Stats").ToString());
        // getLevels gives the highest unlocked index of a world: winning level 0 makes it 1.
        Assert.Equal(1, (await player.ResultAsync("getLevels")).GetProperty(Start.World).GetInt32());
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }

    [ServerFact]
    public async Task Experience_adds_up_over_wins_and_a_hero_at_99_stays_at_99()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var exp = 0;
        for (var i = 0; i < 4; i++)
        {
            var result = await WinAsync(player, Start, Start.World, 0);
            // Summing the gains each reply reports, and comparing with the hero's total, shows
            // that no win's experience is lost or counted twice.
            exp += result.GetProperty("GainedExp").GetInt32();
            Assert.Equal(exp, result.GetProperty("Stats").GetProperty("Exp").GetInt32());
            Assert.Equal(ExperienceCurve.LevelFor(exp), result.GetProperty("Stats").GetProperty("Level").GetInt32());
        }
        // The level is written to the database, since getting there by playing would take far too
        // many wins.
        await HeroEdits.SetLevelAsync(fixture.Inspector, player.PlayFabId, Start.Id, HeroLimits.MaxHeroLevel);
        var top = await WinAsync(player, Start, Start.World, 0);
        // A win at the top level is still accepted; it only brings no further level.
        Assert.False(top.GetProperty("HasLeveledUp").GetBoolean());
        Assert.Equal(99, top.GetProperty("Stats").GetProperty("Level").GetInt32());
    }

    [ServerFact]
    public async Task Replaying_an_old_level_or_winning_the_last_one_unlocks_nothing_more()
    {
        var player = await fixture.Api.NewPlayerAsync();
        await WinAsync(player, Start, Start.World, 0);
        // The second win of level 0 must leave the highest unlocked level at 1 and not push it to
        // 2.
        await WinAsync(player, Start, Start.World, 0);
        Assert.Equal(1, (await player.ResultAsync("getLevels")).GetProperty(Start.World).GetInt32());

        // Indexes start at 0, so the last level is the count minus one. Winning it must not unlock
        // an index past the end: with ten levels the value stays 9.
        var last = fixture.Content.LevelsOf(Start.World).Count - 1;
        await WorldEdits.UnlockAsync(fixture.Inspector, player.PlayFabId, Start.World, last);
        await WinAsync(player, Start, Start.World, last);
        Assert.Equal(last, (await player.ResultAsync("getLevels")).GetProperty(Start.World).GetInt32());
    }

    [ServerFact]
    public async Task Any_owned_hero_may_fight_the_bosses()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var other = OtherWorldHero;
        // Grants exactly the hero's price in the hero's own currency and nothing in the other, so
        // the purchase can be paid in only one way.
        await Grants.SetBalancesAsync(fixture.Inspector, player.PlayFabId, other.Currency == "CO" ? other.Price : 0, other.Currency == "GE" ? other.Price : 0);
        await player.ResultAsync("buyHero", new { CatalogVersion = "HeroesCatalog", CharacterName = other.Id, CharacterType = other.Type });

        // Both heroes win the first boss level, and the shared progress must read 1 afterwards:
        // progress belongs to the player and the world, not to each hero.
        foreach (var hero in new[] { Start, other })
            Assert.True((await WinAsync(player, hero, WireKeys.LevelWorld.Bosses, 0)).GetProperty("GainedCoins").GetInt32() > 0);
        Assert.Equal(1, (await player.ResultAsync("getLevels")).GetProperty(WireKeys.LevelWorld.Bosses).GetInt32());
    }

    [ServerFact]
    public async Task Wins_that_cannot_have_happened_are_refused_and_pay_nothing()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var before = await player.SnapshotAsync();

        // Each of these three requests is wrong in one respect, and the field named tells which
        // rule refused it. Here level 1 is still locked for a new player.
        var locked = (await player.CallAsync("gameWon", Win(Start, Start.World, 1))).ShouldFail(1000, HttpStatusCode.BadRequest);
        Assert.Contains("LevelIndex", locked.DetailKeys);
        // The world is Bosses because an owned hero may fight there, which leaves ownership as the
        // only thing wrong.
        var notOwned = (await player.CallAsync("gameWon", Win(OtherWorldHero, WireKeys.LevelWorld.Bosses, 0))).ShouldFail(1000, HttpStatusCode.BadRequest);
        Assert.Contains("CharacterName", notOwned.DetailKeys);
        // An owned hero at level 0, which needs no earlier win, so the world is the only thing
        // wrong.
        var wrongWorld = (await player.CallAsync("gameWon", Win(Start, OtherWorldHero.World, 0))).ShouldFail(1000, HttpStatusCode.BadRequest);
        Assert.Contains("LevelWorld", wrongWorld.DetailKeys);

        Assert.Equal(before, await player.SnapshotAsync());
        // A refused win must not leave a bonus behind either: the level that was refused as locked
        // has no extra coins to claim.
        Assert.Equal(0, (await player.ResultAsync("addGameWonExtraCoinsAfterAds", new { LevelWorld = Start.World, LevelIndex = 1 })).GetProperty("GainedCoins").GetInt32());
    }

    [ServerFact]
    public async Task The_extra_coins_of_a_win_are_paid_once_and_only_for_that_win()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var world = Start.World;
        int Extra(System.Text.Json.JsonElement result) => result.GetProperty("GainedCoins").GetInt32();
        object Level(int index) => new { LevelWorld = world, LevelIndex = index };

        // With no win yet the claim answers zero coins and is not an error.
        Assert.Equal(0, Extra(await player.ResultAsync("addGameWonExtraCoinsAfterAds", Level(0))));
        await WinAsync(player, Start, world, 0);
        // Asking for a level other than the one just won pays nothing and must not use up the
        // bonus, because the right claim below still pays it.
        Assert.Equal(0, Extra(await player.ResultAsync("addGameWonExtraCoinsAfterAds", Level(1))));
        // Read after the win, so the rise checked below is the bonus alone, paid once although it
        // is claimed twice.
        var (coins, _) = await player.BalancesAsync();
        Assert.Equal(fixture.Content.FindLevel(world, 0)!.ExtraCoins, Extra(await player.ResultAsync("addGameWonExtraCoinsAfterAds", Level(0))));
        Assert.Equal(0, Extra(await player.ResultAsync("addGameWonExtraCoinsAfterAds", Level(0))));
        Assert.Equal(coins + fixture.Content.FindLevel(world, 0)!.ExtraCoins, (await player.BalancesAsync()).Coins);

        // a newer win replaces an unclaimed bonus
        await WinAsync(player, Start, world, 0);
        await WinAsync(player, Start, world, 1);
        // The bonus of level 0 was never claimed and is lost once level 1 is won. This vain claim
        // must also leave the newer bonus untouched for the next line.
        Assert.Equal(0, Extra(await player.ResultAsync("addGameWonExtraCoinsAfterAds", Level(0))));
        Assert.Equal(fixture.Content.FindLevel(world, 1)!.ExtraCoins, Extra(await player.ResultAsync("addGameWonExtraCoinsAfterAds", Level(1))));
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }

    [ServerFact]
    public async Task A_replay_loop_is_paid_only_at_the_pace_the_level_can_be_won()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var level = fixture.Content.FindLevel(Start.World, 0)!;
        // the loop's wins only make the hero stronger, so its pace at level 1 and at the top bound every win
        var atFirst = WinPace.Shortest(new OwnedHero(Start.Id, Start.Stats, Start.Talents, Start.Skins), level, fixture.Content);
        var strongest = Start.Stats.GrownTo(HeroLimits.MaxHeroLevel, 0, fixture.Content.Tuning);
        // The strongest state gives the shortest time per win, and so the most wins that can be
        // paid.
        var atTop = WinPace.Shortest(new OwnedHero(Start.Id, strongest, Start.Talents, Start.Skins), level, fixture.Content);
        var (coins, _) = await player.BalancesAsync();

        var loop = TimeSpan.FromSeconds(5);
        var step = TimeSpan.FromMilliseconds(20);
        var paid = 0;
        // Five seconds in steps of 20 milliseconds make 250 requests, far more than the pace
        // allows. The clock moves only here, so real running time has no influence on the count.
        for (var spent = TimeSpan.Zero; spent < loop; spent += step)
        {
            fixture.Clock.Advance(step);
            var reply = await player.CallAsync("gameWon", Win(Start, Start.World, 0));
            // A request that comes too soon must fail with the usual 1000 naming LevelIndex; a
            // different failure stops the test.
            if (reply.Status == HttpStatusCode.OK)
                paid++;
            else
                Assert.Contains("LevelIndex", reply.ShouldFail(1000, HttpStatusCode.BadRequest).DetailKeys);
        }

        // A win that falls due between two requests is seen up to one step late, so the lower
        // bound adds a step to each win. The upper bound adds one because the first win has none
        // before it to wait for. With 480 ms at first and 300 ms at the top, the range would be
        // 5,000 / 500 = 10 to 1 + 17 = 18.
        Assert.InRange(paid, (int)(loop / (atFirst + step)), 1 + (int)Math.Ceiling(loop / atTop));
        // Ties the count of accepted replies to the money, so a refused request that paid anyway
        // would be found here.
        Assert.Equal(coins + paid * level.RewardCoins, (await player.BalancesAsync()).Coins);
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }

    [ServerFact]
    public async Task A_win_sent_again_under_its_request_id_gets_the_same_answer_and_is_paid_once()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var level = fixture.Content.FindLevel(Start.World, 0)!;
        var (coins, _) = await player.BalancesAsync();

        var first = (await player.CallAsync("gameWon", Win(Start, Start.World, 0), requestId: "win-1")).ShouldSucceed();
        // Five minutes is long enough for a new win to be paid, so only the repeated request id
        // can keep the second call from paying again.
        fixture.Clock.Advance(TimeSpan.FromMinutes(5));
        var again = (await player.CallAsync("gameWon", Win(Start, Start.World, 0), requestId: "win-1")).ShouldSucceed();
        // The raw text of both results is compared: the repeat gets the first answer back, not a
        // new one that says nothing was gained.
        Assert.Equal(first.Data.GetProperty("FunctionResult").ToString(), again.Data.GetProperty("FunctionResult").ToString());
        Assert.Equal(coins + level.RewardCoins, (await player.BalancesAsync()).Coins);

        // another request is another win, paid at the level's pace
        var next = (await player.CallAsync("gameWon", Win(Start, Start.World, 0), requestId: "win-2")).ShouldSucceed();
        Assert.Equal(level.RewardCoins, next.Data.GetProperty("FunctionResult").GetProperty("GainedCoins").GetInt32());
        // Of the three calls so far only two were separate wins, so the balance has risen by two
        // rewards.
        Assert.Equal(coins + 2 * level.RewardCoins, (await player.BalancesAsync()).Coins);
        (await player.CallAsync("gameWon", Win(Start, Start.World, 0), requestId: "bad id!")).ShouldFail(1000, HttpStatusCode.BadRequest);
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }
}

public sealed class GameWonTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : GameWonTests<SqliteBackend>(fixture);

public sealed class GameWonTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : GameWonTests<PostgresBackend>(fixture), IRequiresPostgres;
