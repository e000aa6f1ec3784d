using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Inkbrawl.Server.Content.Model;

/// <summary>A catalog hero at its catalog values (level 1 for every hero of this title).</summary>
public sealed record HeroDefinition(
    string Id,
    string Type,
    string Name,
    string Rarity,
    string Currency,
    int Price,
    HeroStats Stats,
    HeroTalents Talents,
    HeroSkins Skins)
{
    /// <summary>The hero world the hero belongs to ("EmberFall" or "StarWarden").</summary>
    [JsonIgnore]
    public string World => HeroWorlds.HomeWorldOf(Type);

    /// <summary>Whether this hero may fight the levels of a world: its own hero world, or the boss world.</summary>
    public bool MayFightIn(string levelWorld) => HeroWorlds.MayFightIn(Type, levelWorld);

    /// <summary>The catalog item the client's hero catalog reads, with <c>CustomData</c> as a JSON text.</summary>
    public JsonObject ToCatalogItem()
    {
        var customData = new JsonObject
        {
            ["Stats"] = Stats.ToClientJson(),
            ["Talents"] = Talents.ToClientJson(),
            ["Skins"] = Skins.ToClientJson(),
            ["Settings"] = new JsonObject { ["Rarity"] = Rarity },
        };
        return new JsonObject
        {
            ["ItemId"] = Id,
            ["ItemClass"] = Type,
            ["CatalogVersion"] = CatalogVersion,
            ["DisplayName"] = Name,
            ["VirtualCurrencyPrices"] = new JsonObject { [Currency] = Price },
            ["CustomData"] = customData.ToJsonString(CompactJson),
        };
    }

    public const string CatalogVersion = WireKeys.Catalog.Heroes;

    private static readonly JsonSerializerOptions CompactJson = new() { WriteIndented = false };
}
