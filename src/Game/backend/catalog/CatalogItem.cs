namespace Inkbrawl.Backend.Catalog;

/// <summary>An item of the backend's catalog, as the hero and shop catalogs arrive; only these fields are read.</summary>
public sealed class CatalogItem
{
    public string ItemId { get; set; } = "";
    public string ItemClass { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public Dictionary<string, uint>? VirtualCurrencyPrices { get; set; }

    /// <summary>JSON text of a hero's "Stats", "Talents", "Skins" and "Settings".</summary>
    public string? CustomData { get; set; }

    public CatalogItemBundle? Bundle { get; set; }
}
