namespace Inkbrawl.Menus.Shop;

/// <summary>Coins and gems of one side of a shop trade: what was received, or what was paid.</summary>
public sealed class PurchasCurrencies
{
    public int Coins { get; set; }
    public int Gems { get; set; }
}
