using Inkbrawl.Backend.Catalog;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Catalog;

/// <summary>A shop item's card: the item and the icon of the currency it costs.</summary>
public sealed class ShopCard : Card
{
    public ShopCardPrefab? Prefab { get; set; }
    public ShopCatalogElement ShopItem { get; set; } = new();
    public Sprite? CurrencySprite { get; set; }
}
