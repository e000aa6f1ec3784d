/*
 * Checks what a player receives on initialisation and what the setup functions return, with
 * expected values read from the fixture's content. The tests call the server functions as a player
 * would and compare the JSON replies with that content, including the order of lists. One test
 * writes a hero row straight into the database to create a state that the functions themselves
 * don't produce here. The last theory covers refused arguments, and the concrete classes at the
 * end run everything on SQLite and on Postgres.
 */
using System.Net;
using System.Text.Json;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Functions;

/// <summary>What a new player starts with, and the catalogs, levels and settings the setup flow loads.</summary>
public abstract class StartingStateTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    [ServerFact]
    public async Task Initialising_grants_the_start_once_however_often_and_concurrently_it_is_called()
    {
        // Skips the usual initialisation so that the empty balances before the grant can be seen.
        var player = await fixture.Api.NewPlayerAsync(initialise: false);
        Assert.Equal((0, 0), await player.BalancesAsync());

        // WhenAll starts all eight calls without waiting between them, so they compete for the
        // same grant. Exactly one reply may claim to have initialised the player, whichever call
        // wins.
        var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => player.ResultAsync("initUserInternalData")));
        Assert.Single(replies, r => r.GetProperty("NewlyInitialized").GetBoolean());
        // A later, separate call must succeed as well, and the balances below show that it grants
        // nothing more.
        await player.ResultAsync("initUserInternalData");

        var settings = fixture.Content.Settings;
        Assert.Equal((settings.StartingCoins, settings.StartingGems), await player.BalancesAsync());
        var owned = (await player.ResultAsync("getHeroesCatalog", new { CatalogVersion = "HeroesCatalog" })).GetProperty("BoughtHeroes");
        // Assert.Single both requires exactly one bought hero and returns it, so a doubled grant
        // fails here.
        var hero = Assert.Single(owned.EnumerateArray());
        var start = fixture.Content.StartingHero;
        Assert.Equal(start.Id, hero.GetProperty("Id").GetString());
        Assert.Equal(start.Stats.Atk, hero.GetProperty("Stats").GetProperty("Atk").GetInt32());
        Assert.Equal(start.Stats.Hp, hero.GetProperty("Stats").GetProperty("Hp").GetSingle());
        var levels = await player.ResultAsync("getLevels");
        Assert.All(WireKeys.LevelWorld.All, world => Assert.Equal(0, levels.GetProperty(world).GetInt32()));
        // Two ledger rows are expected after nine calls. A repeated grant would add rows even if
        // the balances had somehow come out right.
        Assert.Equal(2, (await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId)).Rows);
    }

    [ServerTheory]
    [InlineData("EN")]
    [InlineData("IT")]
    public async Task Settings_carry_balances_prices_tuning_a_real_next_hero_and_every_text(string language)
    {
        var player = await fixture.Api.NewPlayerAsync();
        var settings = await player.ResultAsync("getGameSettings", new { Language = language });

        Assert.Equal(fixture.Content.Settings.StartingCoins, settings.GetProperty("UserCurrencies").GetProperty("Coins").GetInt32());
        var prices = settings.GetProperty("PurchaseSettings");
        Assert.Equal(fixture.Content.Prices.BasePriceCoinsPerLevelUp, prices.GetProperty("BasePriceCoinsPerLevelUp").GetInt32());
        Assert.Equal(fixture.Content.Prices.MultiplierCoinsPerLevelUp, prices.GetProperty("MultiplierCoinsPerLevelUp").GetSingle());
        // Only the presence of this key is checked, so renaming it on the server fails the test,
        // but a changed value doesn't.
        Assert.True(prices.TryGetProperty("BasePricePerTalentCritChangeUp", out _));
        Assert.Equal(fixture.Content.Tuning.IncreaseHeroStatsPerLevelPercentage,
            settings.GetProperty("HeroStatsVariants").GetProperty("IncreaseHeroStatsPerLevelPercentage").GetInt32());
        // The announced hero must be one the content really defines; an id with no matching hero
        // gives null.
        Assert.NotNull(fixture.Content.FindHero(settings.GetProperty("NextComingHero").GetProperty("HeroId").GetString()!));
        Assert.Equal(fixture.Content.Settings.NextComingHeroPicture, settings.GetProperty("NextComingHero").GetProperty("Picture").GetString());

        var texts = settings.GetProperty("ApplicationStrings");
        // Walks the schema instead of a fixed list, so a text added to the schema must exist in
        // both languages. The group and field in the message tell which one is blank.
        foreach (var (group, fields) in ApplicationStringsSchema.Groups)
            foreach (var field in fields)
                Assert.False(string.IsNullOrWhiteSpace(texts.GetProperty(group).GetProperty(field).GetString()), $"{group}.{field}");
        // Quest texts are format strings, and without the {0} placeholder there would be no place
        // to insert a value.
        foreach (var quest in WireKeys.QuestType.All)
            Assert.Contains("{0}", texts.GetProperty("DailyQuests").GetProperty(quest).GetString());
    }

    [ServerFact]
    public async Task The_two_languages_have_their_own_texts()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var english = (await player.ResultAsync("getGameSettings", new { Language = "EN" })).GetProperty("ApplicationStrings");
        var italian = (await player.ResultAsync("getGameSettings", new { Language = "IT" })).GetProperty("ApplicationStrings");
        // One text stands for the whole set: if one language were answered with the other's
        // strings, the two values would be equal.
        Assert.NotEqual(english.GetProperty("Game").GetProperty("Victory").GetString(), italian.GetProperty("Game").GetProperty("Victory").GetString());
    }

    [ServerFact]
    public async Task The_hero_catalog_lists_every_hero_with_its_custom_data_as_a_json_text()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var heroes = (await player.ResultAsync("getHeroesCatalog", new { CatalogVersion = "HeroesCatalog" })).GetProperty("Heroes");

        // Comparing sequences checks the order too, so the catalog must list the heroes as the
        // content does, with none missing or added.
        Assert.Equal(fixture.Content.Heroes.Select(h => h.Id), heroes.EnumerateArray().Select(h => h.GetProperty("ItemId").GetString()));
        foreach (var item in heroes.EnumerateArray())
        {
            var hero = fixture.Content.FindHero(item.GetProperty("ItemId").GetString()!)!;
            Assert.Equal(hero.Type, item.GetProperty("ItemClass").GetString());
            Assert.Equal(hero.Price, item.GetProperty("VirtualCurrencyPrices").GetProperty(hero.Currency).GetInt32());
            // CustomData is a JSON string that itself contains JSON, so it has to be read as text
            // and parsed a second time.
            using var custom = JsonDocument.Parse(item.GetProperty("CustomData").GetString()!);
            Assert.Equal(hero.Rarity, custom.RootElement.GetProperty("Settings").GetProperty("Rarity").GetString());
            Assert.Equal(hero.Stats.Def, custom.RootElement.GetProperty("Stats").GetProperty("Def").GetInt32());
            Assert.True(custom.RootElement.GetProperty("Talents").TryGetProperty("SpellRegen", out _));
            Assert.True(custom.RootElement.GetProperty("Skins").TryGetProperty("Aura", out _));
        }
    }

    [ServerFact]
    public async Task An_owned_hero_the_catalog_no_longer_lists_is_left_out_of_the_bought_heroes()
    {
        var player = await fixture.Api.NewPlayerAsync();
        // Copies the player's only hero row under an id the content doesn't have. The INSERT names
        // no columns, so the values are matched by position: a change to the columns of the heroes
        // table, or to their order, must be repeated in this SELECT.
        await fixture.Inspector.WriteAsync(work => work.ExecuteAsync(
            "INSERT INTO heroes SELECT player_id, 'retired', level, exp, atk, hp, def, norm_atk_dmg, spec_atk_dmg, crit_chance, spell_regen, " +
            "skin_aura, skin_attack, skin_spell FROM heroes WHERE player_id = @p", ("@p", player.PlayFabId)), CancellationToken.None);

        var bought = (await player.ResultAsync("getHeroesCatalog", new { CatalogVersion = "HeroesCatalog" })).GetProperty("BoughtHeroes");
        // The stored row must be left out without making the call fail or hiding the hero that is
        // still listed.
        Assert.Equal([fixture.Content.StartingHero.Id], bought.EnumerateArray().Select(h => h.GetProperty("Id").GetString()));
    }

    [ServerFact]
    public async Task Levels_and_shop_follow_the_content()
    {
        var player = await fixture.Api.NewPlayerAsync();
        var levels = await player.ResultAsync("getLevels");
        foreach (var world in WireKeys.LevelWorld.All)
        {
            // The reply has two properties for each world: the world's own key holds the player's
            // progress as a number, and the key from LevelListKey.Of holds the list of levels.
            var list = levels.GetProperty(WireKeys.LevelListKey.Of(world));
            Assert.Equal(fixture.Content.LevelsOf(world).Select(l => l.LevelName), list.EnumerateArray().Select(l => l.GetProperty("LevelName").GetString()));
            Assert.All(list.EnumerateArray(), level => Assert.InRange(level.GetProperty("Enemies").GetArrayLength(), 1, 6));
        }

        var shop = (await player.ResultAsync("getShopCatalog")).GetProperty("ShopCatalog");
        Assert.Equal(fixture.Content.ShopItems.Length, shop.GetArrayLength());
        // The pack's class is "Coins", but the currency inside its bundle goes by the short code
        // "CO".
        var coinPack = shop.EnumerateArray().First(item => item.GetProperty("ItemClass").GetString() == "Coins");
        Assert.True(coinPack.GetProperty("Bundle").GetProperty("BundledVirtualCurrencies").GetProperty("CO").GetInt32() > 0);
    }

    /// <summary>
    /// Each row gives the function, its arguments and the field the error must name. The cases
    /// cover an unsupported value, no arguments at all and, for Language, a number where text is
    /// expected.
    /// </summary>
    public static TheoryData<string, object?, string> BadSetupArguments => new()
    {
        { "getGameSettings", new { Language = "DE" }, "Language" },
        { "getGameSettings", null, "Language" },
        { "getGameSettings", new { Language = 1 }, "Language" },
        { "getHeroesCatalog", new { CatalogVersion = "ShopCatalog" }, "CatalogVersion" },
        { "getHeroesCatalog", null, "CatalogVersion" },
    };

    [ServerTheory, MemberData(nameof(BadSetupArguments))]
    public async Task Setup_calls_with_bad_arguments_are_refused(string function, object? args, string field)
    {
        var player = await fixture.Api.NewPlayerAsync();
        var reply = (await player.CallAsync(function, args)).ShouldFail(1000, HttpStatusCode.BadRequest);
        Assert.Contains(field, reply.DetailKeys);
    }
}

public sealed class StartingStateTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : StartingStateTests<SqliteBackend>(fixture);

public sealed class StartingStateTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : StartingStateTests<PostgresBackend>(fixture), IRequiresPostgres;
