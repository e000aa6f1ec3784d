using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Catalog;

/// <summary>One card of a set: its kind, the hero or shop item id, and its picture.</summary>
public class Card
{
    public CardType CardType { get; set; }
    public string Id { get; set; } = "";
    public Sprite? Sprite { get; set; }

    public bool IsHeroCard => CardType is >= CardType.CommonHero and <= CardType.LegendaryHero;

    public bool IsShopCard => CardType is >= CardType.CoinSmall and <= CardType.GemLegendary;
}
