using Inkbrawl.Match.Animators;

namespace Inkbrawl.Backend.Catalog;

/// <summary>The coin-shop items, split into gem packs and coin packs.</summary>
public sealed class ShopCatalog
{
    private List<ShopCatalogElement> gemsCatalogElements = [];
    private List<ShopCatalogElement> coinsCatalogElements = [];

    /// <summary>The item array fetched during setup, held until the coin shop first opens.</summary>
    public List<CatalogItem> FetchedItems { get; set; } = [];

    public void LoadCatalog(List<CatalogItem> shopCatalogItems)
    {
        gemsCatalogElements = [];
        coinsCatalogElements = [];
        foreach (var item in shopCatalogItems)
        {
            var (price, currency) = CatalogPrice.Of(item);
            var element = new ShopCatalogElement
            {
                Id = item.ItemId.Trim(),
                Type = item.ItemClass,
                Quantity = Quantity(item),
                Name = item.DisplayName,
                Currency = currency,
                Price = price,
            };
            switch (item.ItemClass)
            {
                case CustomEnums.ShopType.Gems: gemsCatalogElements.Add(element); break;
                case CustomEnums.ShopType.Coins: coinsCatalogElements.Add(element); break;
            }
        }
    }

    // An item without bundle contents grants nothing, so it shows a quantity of 0 rather than failing the shop.
    private static int Quantity(CatalogItem item)
    {
        var granted = item.Bundle?.BundledVirtualCurrencies;
        var code = item.ItemClass switch
        {
            CustomEnums.ShopType.Gems => BaseEnums.Currency.Gems,
            CustomEnums.ShopType.Coins => BaseEnums.Currency.Coins,
            _ => null,
        };
        return code is not null && granted is not null && granted.TryGetValue(code, out var amount) ? checked((int)amount) : 0;
    }

    public bool IsCatalogInitialized() => gemsCatalogElements.Count > 0 && coinsCatalogElements.Count > 0;

    public List<ShopCatalogElement> GetGemsCatalog() => gemsCatalogElements;

    public List<ShopCatalogElement> GetCoinsCatalog() => coinsCatalogElements;

    public void ResetCatalogs()
    {
        gemsCatalogElements = [];
        coinsCatalogElements = [];
    }
}
