/*
 * Builds catalog replies for the tests as JSON trees and turns them into the JsonElement that the
 * catalog reader takes. Hero and Bought make the entries, Result joins them under the two lists,
 * and ToElement does the conversion.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Inkbrawl.Game.Tests.Backend;

/// <summary>Builds "getHeroesCatalog" results in the backend's shape.</summary>
internal static class CatalogJson
{
    /// <summary>
    /// Without given prices a hero costs 100 CO. Pass an empty object, not null, to get a hero with
    /// no price.
    /// </summary>
    public static JsonObject Hero(string itemId, string itemClass = "EmberFallHero", JsonObject? prices = null,
        float hp = 50, int level = 1, int atk = 120, int def = 30)
    {
        var customData = new JsonObject
        {
            ["Stats"] = new JsonObject { ["Level"] = level, ["Exp"] = 0, ["Atk"] = atk, ["Hp"] = hp, ["Def"] = def },
            ["Talents"] = new JsonObject { ["NormAtkDmg"] = 10, ["SpecAtkDmg"] = 20, ["CritChance"] = 5, ["SpellRegen"] = 8 },
            ["Skins"] = new JsonObject { ["Aura"] = false, ["Attack"] = true, ["Spell"] = false },
            ["Settings"] = new JsonObject { ["Rarity"] = "Rare" },
        };
        // CustomData is a string holding JSON, so a reader has to parse it a second time. The id
        // keeps its spaces while the display name is trimmed: "  KaJi " is shown as "Name of
        // KaJi".
        return new JsonObject
        {
            ["ItemId"] = itemId,
            ["ItemClass"] = itemClass,
            ["DisplayName"] = $"Name of {itemId.Trim()}",
            ["VirtualCurrencyPrices"] = prices ?? new JsonObject { ["CO"] = 100 },
            ["CustomData"] = customData.ToJsonString(),
        };
    }

    /// <summary>
    /// Unlike a catalog hero, a bought one carries its groups as plain nested objects. The default
    /// numbers differ from those of Hero, so a merge shows.
    /// </summary>
    public static JsonObject Bought(string id, float hp = 10.5f, int level = 3) => new()
    {
        ["Id"] = id,
        ["Stats"] = new JsonObject { ["Level"] = level, ["Exp"] = 40, ["Atk"] = 150, ["Hp"] = hp, ["Def"] = 35 },
        ["Talents"] = new JsonObject { ["NormAtkDmg"] = 12, ["SpecAtkDmg"] = 22, ["CritChance"] = 6, ["SpellRegen"] = 9 },
        ["Skins"] = new JsonObject { ["Aura"] = true, ["Attack"] = true, ["Spell"] = false },
    };

    /// <summary>
    /// A JSON node can have only one parent, so build fresh heroes for each call.
    /// </summary>
    public static JsonElement Result(JsonObject[] heroes, params JsonObject[] bought) => ToElement(new JsonObject
    {
        ["Heroes"] = new JsonArray([.. heroes]),
        ["BoughtHeroes"] = new JsonArray([.. bought]),
    });

    /// <summary>
    /// Goes through text because the reader takes elements, not nodes. The clone does not depend on
    /// the parsed document's lifetime.
    /// </summary>
    public static JsonElement ToElement(JsonNode node) => JsonDocument.Parse(node.ToJsonString()).RootElement.Clone();
}
