namespace Inkbrawl.Backend.Catalog;

/// <summary>What a catalog item grants when bought.</summary>
public sealed class CatalogItemBundle
{
    public Dictionary<string, uint>? BundledVirtualCurrencies { get; set; }
}
