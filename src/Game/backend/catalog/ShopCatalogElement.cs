using Inkbrawl.Match.Animators;

namespace Inkbrawl.Backend.Catalog;

/// <summary>One coin-shop item: an amount of one currency sold for a price in another.</summary>
public sealed class ShopCatalogElement
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public int Quantity { get; set; }
    public string Type { get; set; } = "";
    public int Price { get; set; }
    public string Currency { get; set; } = "";
}
