/*
 * Checks the JSON built from the embedded content: key names, key order, nesting and value kinds.
 * Each test calls one or more of the methods that build client JSON and compares the nodes with
 * literal keys, with the loaded model or with the text schema. The content is loaded once into a
 * static field and shared, which works because the tests only read it and attach only nodes
 * returned by their own calls.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Tests.Content;

/// <summary>The JSON the server sends is exactly what the client's readers expect.</summary>
public sealed class ClientShapeTests
{
    private static readonly TitleContent Content = TitleContent.LoadEmbedded();

    /// <summary>
    /// Gives the property names in the order they are written. Comparing the result with a list
    /// therefore checks order and completeness together: an extra, missing or moved key fails. A
    /// null or non-object node throws.
    /// </summary>
    private static string[] Keys(JsonNode? node) => [.. node!.AsObject().Select(p => p.Key)];

    [Fact]
    public void Hero_catalog_items_carry_their_records_as_json_text()
    {
        var items = Content.HeroCatalogJson();
        Assert.Equal(Content.Heroes.Length, items.Count);

        var vesk = items.Single(i => (string?)i!["ItemId"] == "vesk")!;
        Assert.Equal("EmberFallHero", (string?)vesk["ItemClass"]);
        Assert.Equal("Vesk", (string?)vesk["DisplayName"]);
        Assert.Equal(["GE"], Keys(vesk["VirtualCurrencyPrices"]));
        Assert.Equal(Content.HeroesById["vesk"].Price, (int)vesk["VirtualCurrencyPrices"]!["GE"]!);

        // CustomData is a string that itself contains JSON, so it needs a second parse before its
        // fields can be read.
        var customData = JsonNode.Parse((string)vesk["CustomData"]!)!;
        Assert.Equal(["Stats", "Talents", "Skins", "Settings"], Keys(customData));
        Assert.Equal(["Level", "Exp", "Atk", "Hp", "Def"], Keys(customData["Stats"]));
        Assert.Equal(["NormAtkDmg", "SpecAtkDmg", "CritChance", "SpellRegen"], Keys(customData["Talents"]));
        Assert.Equal(["Aura", "Attack", "Spell"], Keys(customData["Skins"]));
        Assert.Equal("Epic", (string?)customData["Settings"]!["Rarity"]);
        // Checks the kind so that a null, a 0 or the text "false" does not pass for a JSON false.
        Assert.Equal(JsonValueKind.False, customData["Skins"]!["Aura"]!.GetValueKind());
        Assert.Equal(5f, (float)customData["Talents"]!["NormAtkDmg"]!);
    }

    [Fact]
    public void Coin_priced_heroes_show_only_their_coin_price()
    {
        var kaji = Content.HeroCatalogJson().Single(i => (string?)i!["ItemId"] == "kaji")!;
        Assert.Equal(["CO"], Keys(kaji["VirtualCurrencyPrices"]));
    }

    [Fact]
    public void Shop_items_grant_their_quantity_through_the_bundle()
    {
        var items = Content.ShopCatalogJson();
        Assert.Equal(9, items.Count);
        var coin1 = items.Single(i => (string?)i!["ItemId"] == "coin1")!;
        var pack = Content.FindShopItem("coin1")!;
        Assert.Equal("Coins", (string?)coin1["ItemClass"]);
        Assert.Equal(pack.Name, (string?)coin1["DisplayName"]);
        Assert.Equal(pack.Price, (int)coin1["VirtualCurrencyPrices"]!["GE"]!);
        Assert.Equal(["CO"], Keys(coin1["Bundle"]!["BundledVirtualCurrencies"]));
        Assert.Equal(pack.Quantity, (int)coin1["Bundle"]!["BundledVirtualCurrencies"]!["CO"]!);

        // The reverse of coin1: a gem pack grants GE and is paid in CO.
        var gem6 = items.Single(i => (string?)i!["ItemId"] == "gem6")!;
        Assert.Equal(["GE"], Keys(gem6["Bundle"]!["BundledVirtualCurrencies"]));
        Assert.Equal(["CO"], Keys(gem6["VirtualCurrencyPrices"]));
    }

    [Fact]
    public void Levels_carry_only_what_the_client_reads()
    {
        var levels = Content.LevelsJson(WireKeys.LevelWorld.Bosses);
        Assert.Equal(10, levels.Count);
        var first = levels[0]!;
        Assert.Equal(["LevelName", "Enemies", "EnemyLevel"], Keys(first));
        Assert.Equal(Content.LevelsOf("Bosses")[0].Enemies, first["Enemies"]!.AsArray().Select(e => (string)e!));
        // An unknown world gives an empty array, not an exception.
        Assert.Empty(Content.LevelsJson("Moon"));
    }

    [Fact]
    public void Each_result_can_take_fresh_nodes()
    {
        // Nodes have one parent, so every call must build new ones the server can attach to its result.
        var result = new JsonObject { ["Heroes"] = Content.HeroCatalogJson() };
        // The first array now belongs to result. Had the method returned the same array again,
        // attaching it here would throw.
        var another = new JsonObject { ["Heroes"] = Content.HeroCatalogJson() };
        Assert.Equal(result.ToJsonString(), another.ToJsonString());
    }

    [Fact]
    public void Tuning_and_price_records_use_the_clients_field_names()
    {
        // The parameter names of the record's only public constructor serve as the expected list,
        // so renaming or reordering a parameter must show in the JSON in the same way.
        Assert.Equal(typeof(HeroStatsVariants).GetConstructors().Single().GetParameters().Select(p => p.Name), Keys(Content.Tuning.ToClientJson()));
        Assert.Equal(typeof(PurchaseSettings).GetConstructors().Single().GetParameters().Select(p => p.Name), Keys(Content.Prices.ToClientJson()));
        // The key is compared letter for letter, "CritChange" included, so changing its spelling
        // breaks this contract.
        Assert.Contains("BasePricePerTalentCritChangeUp", Keys(Content.Prices.ToClientJson()));
        Assert.Equal("CO", (string?)Content.Prices.ToClientJson()["TalentUpCurrency"]);
    }

    [Fact]
    public void Application_strings_have_every_group_and_field_in_order()
    {
        var json = Content.TextsFor("IT").ToClientJson();
        Assert.Equal(ApplicationStringsSchema.Groups.Select(g => g.Group), Keys(json));
        foreach (var (group, fields) in ApplicationStringsSchema.Groups) Assert.Equal(fields, Keys(json[group]));
        // The placeholder is sent unfilled.
        Assert.Equal("Vinci {0} partite", (string?)json["DailyQuests"]!["WinMatch"]);
        Assert.Contains("Probabilità", json.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }
}
