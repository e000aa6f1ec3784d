using System.Text.Json.Nodes;

namespace Inkbrawl.Server.Content.Model;

/// <summary>A coin-shop pack: <c>Quantity</c> of the currency named by <c>Type</c> ("Coins" or "Gems") for <c>Price</c> in <c>Currency</c>.</summary>
public sealed record ShopItem(string Id, string Type, string Name, int Quantity, int Price, string Currency)
{
    /// <summary>The currency code the pack grants.</summary>
    public string GrantedCurrency => Type == WireKeys.ShopType.Gems ? WireKeys.Currency.Gems : WireKeys.Currency.Coins;

    /// <summary>The catalog item the client's coin shop reads.</summary>
    public JsonObject ToCatalogItem() => new()
    {
        ["ItemId"] = Id,
        ["ItemClass"] = Type,
        ["CatalogVersion"] = CatalogVersion,
        ["DisplayName"] = Name,
        ["VirtualCurrencyPrices"] = new JsonObject { [Currency] = Price },
        ["Bundle"] = new JsonObject
        {
            ["BundledVirtualCurrencies"] = new JsonObject { [GrantedCurrency] = Quantity },
        },
    };

    public const string CatalogVersion = WireKeys.Catalog.Shop;
}
