using Inkbrawl.Match.Animators;

namespace Inkbrawl.Backend.Catalog;

/// <summary>The price of a catalog item: its coin price, or its gem price when it has none in coins.</summary>
internal static class CatalogPrice
{
    public static (int Price, string Currency) Of(CatalogItem item)
    {
        var prices = item.VirtualCurrencyPrices;
        if (prices is not null && prices.TryGetValue(BaseEnums.Currency.Coins, out var coins) && coins != 0)
            return (checked((int)coins), BaseEnums.Currency.Coins);
        var gems = prices is not null && prices.TryGetValue(BaseEnums.Currency.Gems, out var g) ? g : 0;
        return (checked((int)gems), BaseEnums.Currency.Gems);
    }
}
