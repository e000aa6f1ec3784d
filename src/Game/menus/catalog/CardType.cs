namespace Inkbrawl.Menus.Catalog;

/// <summary>The kinds of card: values 0 to 4 are hero cards by rarity, 5 to 13 shop item cards.</summary>
public enum CardType
{
    CommonHero = 0,
    UncommonHero = 1,
    RareHero = 2,
    EpicHero = 3,
    LegendaryHero = 4,
    CoinSmall = 5,
    CoinMedium = 6,
    CoinLarge = 7,
    GemSmall = 8,
    GemMedium = 9,
    GemLarge = 10,
    GemHuge = 11,
    GemEpic = 12,
    GemLegendary = 13,
}
