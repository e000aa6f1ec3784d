using Inkbrawl.Backend.Catalog;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Catalog;

/// <summary>A hero's card: the hero record it shows (shared with the session, not copied) and the card object built for it.</summary>
public sealed class HeroCard : Card
{
    public HeroCardPrefab? Prefab { get; set; }
    public HeroCatalogElement Hero { get; set; } = new();
    public Button? SelectCardButton { get; set; }
    public int Counting { get; set; } = 1;
    public int MaxCounting { get; set; } = 1;
}
