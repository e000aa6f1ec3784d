/*
 * Runs the purchase functions of a live server against each database backend and checks the reply,
 * the stored player and the ledger together. A typical test sets exact balances through
 * PlayerWithAsync, calls a server function by name, and compares what was paid with prices read
 * from the fixture's content, so the expectations follow the content and not fixed numbers.
 * Refusals come in two forms: buyHero answers with an error code, while the level, talent, skin
 * and pack functions answer normally with zero paid. For a refusal, the snapshot has to be taken
 * after the setup and before the refused call, because ShouldBeUnchangedAsync compares against it.
 */
using System.Net;
using System.Text.Json;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Functions;

/// <summary>Heroes, levels, talents, skins and shop packs: charged at the client's prices, refused without a change.</summary>
public abstract class PurchaseTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    private const string Catalog = "HeroesCatalog";
    /// <summary>
    /// The hero a newly initialised player already owns, so the upgrade tests can use it without
    /// buying anything first.
    /// </summary>
    private HeroDefinition Start => fixture.Content.StartingHero;

    /// <summary>
    /// Creates an initialised player and then sets both balances, so the starting grant doesn't
    /// disturb the exact amounts a test relies on. Ledger checks made later in a test cover this
    /// adjustment too.
    /// </summary>
    private async Task<TestPlayer> PlayerWithAsync(long coins, long gems)
    {
        var player = await fixture.Api.NewPlayerAsync();
        await Grants.SetBalancesAsync(fixture.Inspector, player.PlayFabId, coins, gems);
        return player;
    }

    /// <summary>
    /// Leaves out the starting hero, which is already owned, and free heroes, for which a balance
    /// of price minus one would be negative. First throws when the content has no such hero, so the
    /// content must price at least one in the requested currency.
    /// </summary>
    private HeroDefinition HeroPricedIn(string currency) =>
        fixture.Content.Heroes.First(h => h.Currency == currency && h.Id != Start.Id && h.Price > 0);

    /// <summary>
    /// Merges the three fields that name a hero with the properties of an anonymous object, which
    /// is turned into JSON to list them: new { LevelsToAdd = 5 } gives four keys. ToDictionary
    /// throws on a repeated key, so extra must not contain CatalogVersion, CharacterName or
    /// CharacterType.
    /// </summary>
    private static object HeroArgs(HeroDefinition hero, object? extra = null) =>
        new Dictionary<string, object>
        {
            ["CatalogVersion"] = Catalog,
            ["CharacterName"] = hero.Id,
            ["CharacterType"] = hero.Type,
        }.Concat(extra is null ? [] : JsonSerializer.SerializeToElement(extra).EnumerateObject().Select(p => KeyValuePair.Create(p.Name, (object)p.Value)))
         .ToDictionary();

    /// <summary>
    /// Compares the whole snapshot as text, then checks the ledger, so a refusal that altered the
    /// player or left the ledger out of step with the balances fails either way.
    /// </summary>
    private async Task ShouldBeUnchangedAsync(TestPlayer player, string before)
    {
        Assert.Equal(before, await player.SnapshotAsync());
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }

    [ServerTheory]
    [InlineData("CO")]
    [InlineData("GE")]
    public async Task A_hero_costing_exactly_the_balance_is_bought_at_its_catalog_values(string currency)
    {
        var hero = HeroPricedIn(currency);
        // Only the wallet of the hero's currency is filled, and with exactly the price. Ending at
        // (0, 0) therefore shows that the full price was taken from the right wallet.
        var player = await PlayerWithAsync(currency == "CO" ? hero.Price : 0, currency == "GE" ? hero.Price : 0);

        await player.ResultAsync("buyHero", new { CatalogVersion = Catalog, CharacterName = hero.Id, CharacterType = hero.Type });

        Assert.Equal((0, 0), await player.BalancesAsync());
        // A missing hero gives null here, and reading Value then throws, so the test also fails if
        // the money was taken but no hero was stored.
        var owned = (await player.OwnedHeroAsync(hero.Id))!.Value;
        Assert.Equal(hero.Stats.Level, owned.GetProperty("Stats").GetProperty("Level").GetInt32());
        Assert.Equal(hero.Stats.Atk, owned.GetProperty("Stats").GetProperty("Atk").GetInt32());
        Assert.Equal(hero.Skins.Aura, owned.GetProperty("Skins").GetProperty("Aura").GetBoolean());
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }

    [ServerFact]
    public async Task Buying_an_owned_hero_or_one_the_balance_misses_by_one_is_an_error_that_changes_nothing()
    {
        // With coins one short of the price, the gems in the other wallet must not make up the
        // difference.
        var hero = HeroPricedIn("CO");
        var player = await PlayerWithAsync(hero.Price - 1, 1_000);
        var before = await player.SnapshotAsync();

        (await player.CallAsync("buyHero", new { CatalogVersion = Catalog, CharacterName = hero.Id, CharacterType = hero.Type }))
            .ShouldFail(1059, HttpStatusCode.BadRequest);
        // Owning the hero is reported as a bad argument, with code 1000 and the field name in the
        // details, unlike the 1059 given for a short balance.
        var owned = (await player.CallAsync("buyHero", new { CatalogVersion = Catalog, CharacterName = Start.Id, CharacterType = Start.Type }))
            .ShouldFail(1000, HttpStatusCode.BadRequest);
        Assert.Contains("CharacterName", owned.DetailKeys);
        await ShouldBeUnchangedAsync(player, before);
    }

    /// <summary>
    /// Each row holds the current level, the levels to add and whether the step is allowed. The
    /// edge is the level reached: 94 + 5 and 98 + 1 both give 99 and pass, while 95 + 5 and 99 + 1
    /// give 100 and are refused.
    /// </summary>
    public static TheoryData<int, int, bool> LevelSteps => new()
    {
        { 1, 1, true }, { 1, 5, true }, { 7, 5, true }, { 94, 5, true }, { 98, 1, true },
        { 95, 5, false }, { 99, 1, false },
    };

    [ServerTheory, MemberData(nameof(LevelSteps))]
    public async Task Levels_cost_the_sum_of_the_one_level_prices_and_never_pass_99(int level, int add, bool allowed)
    {
        // The largest 32-bit balance keeps affordability out of the result, so a refusal can only
        // come from the level limit.
        var player = await PlayerWithAsync(int.MaxValue, 0);
        await HeroEdits.SetLevelAsync(fixture.Inspector, player.PlayFabId, Start.Id, level);
        var before = await player.SnapshotAsync();

        var result = await player.ResultAsync("levelsUp", HeroArgs(Start, new { LevelsToAdd = add }));

        // A step past the limit is refused as a whole: from level 95, adding 5 doesn't grant the
        // four levels that would still fit. The call itself succeeds and reports zero paid.
        if (!allowed)
        {
            Assert.Equal(0, result.GetProperty("Paid").GetInt64());
            await ShouldBeUnchangedAsync(player, before);
            return;
        }
        var price = fixture.Content.Prices.LevelsUpPrice(level, add);
        // Experience is expected to be the minimum for the level reached, so buying levels has to
        // move Exp along with the other stats.
        var expected = Start.Stats.GrownTo(level + add, ExperienceCurve.MinExp(level + add), fixture.Content.Tuning);
        Assert.Equal(price, result.GetProperty("Paid").GetInt64());
        Assert.Equal(int.MaxValue - price, (await player.BalancesAsync()).Coins);
        var stats = result.GetProperty("Stats");
        Assert.Equal(expected.Level, stats.GetProperty("Level").GetInt32());
        Assert.Equal(expected.Atk, stats.GetProperty("Atk").GetInt32());
        Assert.Equal(expected.Def, stats.GetProperty("Def").GetInt32());
        Assert.Equal(expected.Hp, stats.GetProperty("Hp").GetSingle());
        Assert.Equal(expected.Exp, stats.GetProperty("Exp").GetInt32());
        // ToString on a JSON object returns its raw text, so the stats in the reply and those read
        // back later must agree in property order and number format as well as in value.
        Assert.Equal(stats.ToString(), (await player.OwnedHeroAsync(Start.Id))!.Value.GetProperty("Stats").ToString());
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }

    [ServerFact]
    public async Task A_level_up_the_player_cannot_afford_or_for_a_hero_not_owned_pays_nothing()
    {
        // This is the price of going from level 1 to level 6, so the starting hero has to be at
        // level 1 for a new player. One coin less must buy none of the five levels, not a cheaper
        // part of them.
        var price = fixture.Content.Prices.LevelsUpPrice(1, 5);
        var player = await PlayerWithAsync(price - 1, 0);
        var before = await player.SnapshotAsync();

        Assert.Equal(0, (await player.ResultAsync("levelsUp", HeroArgs(Start, new { LevelsToAdd = 5 }))).GetProperty("Paid").GetInt64());
        Assert.Equal(0, (await player.ResultAsync("levelsUp", HeroArgs(HeroPricedIn("CO"), new { LevelsToAdd = 1 }))).GetProperty("Paid").GetInt64());
        await ShouldBeUnchangedAsync(player, before);
    }

    [ServerTheory]
    [InlineData("NormAtkDmg")]
    [InlineData("SpecAtkDmg")]
    [InlineData("CritChance")]
    [InlineData("SpellRegen")]
    public async Task A_talent_rises_step_by_step_at_the_client_price_up_to_20(string talent)
    {
        var prices = fixture.Content.Prices;
        var tuning = fixture.Content.Tuning;
        // Both wallets are full because the content decides which currency talents cost.
        var player = await PlayerWithAsync(int.MaxValue, int.MaxValue);
        long paid = 0;
        for (var step = 0; step < HeroLimits.MaxTalentSteps; step++)
        {
            var result = await player.ResultAsync("talentUp", HeroArgs(Start, new { TalentKey = talent }));
            // The price depends on the steps already held, so the first purchase is priced at step
            // 0 and the last at MaxTalentSteps - 1.
            Assert.Equal(prices.TalentUpPrice(step, talent), result.GetProperty("Paid").GetInt32());
            Assert.Equal(prices.TalentUpCurrency, result.GetProperty("Currency").GetString());
            var value = result.GetProperty("Talents").GetProperty(talent).GetSingle();
            // The reply holds the talent's raw value; TalentStep turns it back into a step count,
            // which must have risen by exactly one.
            Assert.Equal(step + 1, tuning.TalentStep(value, talent));
            paid += result.GetProperty("Paid").GetInt32();
        }
        // The talent is now at its maximum. One more call must pay zero and leave the snapshot as
        // it is, and the sum checked below must still match the wallet.
        var before = await player.SnapshotAsync();
        Assert.Equal(0, (await player.ResultAsync("talentUp", HeroArgs(Start, new { TalentKey = talent }))).GetProperty("Paid").GetInt32());
        await ShouldBeUnchangedAsync(player, before);
        var (coins, gems) = await player.BalancesAsync();
        Assert.Equal(paid, prices.TalentUpCurrency == "CO" ? int.MaxValue - coins : int.MaxValue - gems);
    }

    [ServerFact]
    public async Task A_talent_already_at_20_steps_is_not_raised_even_when_stored_slightly_above()
    {
        var increase = fixture.Content.Tuning.TalentIncrease("CritChance");
        var player = await PlayerWithAsync(int.MaxValue, int.MaxValue);
        // Stores the talent half an increase above 20 steps. A limit check that only recognised
        // the exact value for 20 would let this hero buy another step.
        await HeroEdits.SetTalentAsync(fixture.Inspector, player.PlayFabId, Start.Id, "CritChance", 20 * increase + increase / 2);
        Assert.Equal(0, (await player.ResultAsync("talentUp", HeroArgs(Start, new { TalentKey = "CritChance" }))).GetProperty("Paid").GetInt32());
    }

    [ServerFact]
    public async Task Skins_are_bought_once_with_gems_and_a_skin_without_a_price_is_not_sold()
    {
        var prices = fixture.Content.Prices;
        // The gems cover both skins exactly once. Charging Aura twice would leave too little for
        // Spell, and the final (0, 0) would not be reached.
        var player = await PlayerWithAsync(0, prices.AuraSkinGemsPrice + prices.SpellSkinGemsPrice);
        object Skin(string key) => new { CharacterName = Start.Id, CharacterType = Start.Type, SkinKey = key };

        var aura = await player.ResultAsync("unlockSkin", Skin("Aura"));
        Assert.Equal(prices.AuraSkinGemsPrice, aura.GetProperty("Paid").GetInt32());
        Assert.True(aura.GetProperty("Skins").GetProperty("Aura").GetBoolean());
        var before = await player.SnapshotAsync();
        // The skin already owned and the one without a price are both refused by paying zero, not
        // by an error.
        Assert.Equal(0, (await player.ResultAsync("unlockSkin", Skin("Aura"))).GetProperty("Paid").GetInt32());
        Assert.Equal(0, (await player.ResultAsync("unlockSkin", Skin("Attack"))).GetProperty("Paid").GetInt32());
        await ShouldBeUnchangedAsync(player, before);

        var spell = await player.ResultAsync("unlockSkin", Skin("Spell"));
        Assert.Equal(prices.SpellSkinGemsPrice, spell.GetProperty("Paid").GetInt32());
        Assert.Equal((0, 0), await player.BalancesAsync());
        Assert.True((await player.OwnedHeroAsync(Start.Id))!.Value.GetProperty("Skins").GetProperty("Spell").GetBoolean());
    }

    [ServerFact]
    public async Task Every_shop_pack_trades_its_price_for_its_quantity_and_is_refused_one_short()
    {
        foreach (var item in fixture.Content.ShopItems)
        {
            // The first of three players made for each pack: this one holds exactly the price, the
            // next is one short, and the last is too close to the balance limit.
            var buyer = await PlayerWithAsync(item.Currency == "CO" ? item.Price : 0, item.Currency == "GE" ? item.Price : 0);
            var trade = await buyer.ResultAsync("buyProductWithCurrency", new { ProductId = item.Id });
            Assert.Equal(item.Price, trade.GetProperty("PaidCurrencies").GetProperty(item.Currency == "CO" ? "Coins" : "Gems").GetInt32());
            Assert.Equal(item.Quantity, trade.GetProperty("PurchasedCurrencies").GetProperty(item.Type).GetInt32());
            var (coins, gems) = await buyer.BalancesAsync();
            // The player started with nothing beyond the price, so after the trade the wallet of
            // the purchased type must hold the pack's quantity and nothing else.
            Assert.Equal(item.Quantity, item.Type == "Coins" ? coins : gems);
            await Ledger.ShouldAddUpAsync(fixture.Inspector, buyer.PlayFabId);

            var poor = await PlayerWithAsync(item.Currency == "CO" ? item.Price - 1 : 0, item.Currency == "GE" ? item.Price - 1 : 0);
            var before = await poor.SnapshotAsync();
            var refused = await poor.ResultAsync("buyProductWithCurrency", new { ProductId = item.Id });
            // Compares raw JSON text, so both currencies must be present as zeros, in this order
            // and without spaces.
            Assert.Equal("""{"Coins":0,"Gems":0}""", refused.GetProperty("PurchasedCurrencies").GetRawText());
            Assert.Equal("""{"Coins":0,"Gems":0}""", refused.GetProperty("PaidCurrencies").GetRawText());
            await ShouldBeUnchangedAsync(poor, before);

            // a pack that would not fit in full under the 32-bit cap is not sold at all
            var rich = await PlayerWithAsync(item.Type == "Coins" ? int.MaxValue - item.Quantity + 1 : item.Price,
                item.Type == "Gems" ? int.MaxValue - item.Quantity + 1 : item.Price);
            // The receiving wallet starts one unit too high. For a quantity of 100 it holds
            // 2,147,483,548, and adding the pack would give 2,147,483,648, one above int.MaxValue.
            // When the pack is paid from the other wallet, that wallet holds the full price, so a
            // lack of money can't explain the refusal.
            var full = await rich.SnapshotAsync();
            var capped = await rich.ResultAsync("buyProductWithCurrency", new { ProductId = item.Id });
            Assert.Equal("""{"Coins":0,"Gems":0}""", capped.GetProperty("PaidCurrencies").GetRawText());
            await ShouldBeUnchangedAsync(rich, full);
        }
    }
}

/// <summary>
/// xUnit can't run the abstract generic base by itself; each concrete class picks a backend and
/// inherits all the tests, so a test added to the base runs on both databases.
/// </summary>
public sealed class PurchaseTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : PurchaseTests<SqliteBackend>(fixture);

public sealed class PurchaseTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : PurchaseTests<PostgresBackend>(fixture), IRequiresPostgres;
