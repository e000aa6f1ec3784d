/*
 * Builds the shop's coin and gem pack cards and keeps the last set built of each.
 * GetShopCardConverted turns a catalog element into a card, and InitShopCardSet has BuildCardSet
 * clear the container and call InitShopCard for each shop card. GetShopCards then hands out the
 * kept cards, whose Prefab gives access to the widgets built for them.
 */
using Corvane.Utils;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Menus.Catalog;

public sealed partial class CardsManager
{
    /// <summary>
    /// Both sets start with no container and no cards, so GetShopCards returns empty lists until
    /// InitShopCardSet has run.
    /// </summary>
    private CardSet coinsCardSet = new(null, []);
    private CardSet gemsCardSet = new(null, []);

    /// <summary>
    /// The cards are built in the container whatever cardsType says; the name only decides which
    /// field keeps the set. With a name other than the two below, the cards appear but GetShopCards
    /// cannot return them.
    /// </summary>
    public void InitShopCardSet(CardSet cardSet, string cardsType)
    {
        var kept = BuildCardSet<ShopCardPrefab, ShopCard>(cardSet, card => card.IsShopCard, InitShopCard);
        switch (cardsType)
        {
            case CustomEnums.Cards.Coins: coinsCardSet = kept; break;
            case CustomEnums.Cards.Gems: gemsCardSet = kept; break;
        }
    }

    /// <summary>
    /// Without a template instance the method leaves before touching the card, so its Prefab keeps
    /// the value it had.
    /// </summary>
    public void InitShopCard(SceneObject container, ShopCard card)
    {
        if (shopCardPrefab?.Instantiate<ShopCardPrefab>(container) is not { } prefab)
            return;
        var item = card.ShopItem;
        UserInterface.SetText(prefab.ItemName, GetCardName(card.CardType));
        UserInterface.SetText(prefab.Quantity, Integer(item.Quantity));
        // A missing sprite hides the image instead of leaving an empty picture on the card; the
        // currency icon below follows the same rule.
        prefab.ItemImage.OverrideSprite = card.Sprite;
        UserInterface.Show(prefab.ItemImage, card.Sprite is not null);
        // A pack priced in real money cannot be sold on this platform: it says so instead of showing a price.
        UserInterface.SetText(prefab.Price, IsInGameCurrency(item.Currency) ? Integer(item.Price) : Global.ApplicationStrings.Shop.LblNotForSale);
        prefab.Currency.OverrideSprite = card.CurrencySprite;
        UserInterface.Show(prefab.Currency, card.CurrencySprite is not null);
        UserInterface.SetInteractable(prefab.BuyItemButton, true);
        card.Prefab = prefab;
    }

    /// <summary>
    /// Matches the two currency names exactly, case included; any other currency makes InitShopCard
    /// print the not-for-sale text.
    /// </summary>
    public static bool IsInGameCurrency(string currency) => currency is BaseEnums.Currency.Coins or BaseEnums.Currency.Gems;

    /// <summary>
    /// Without the art table both sprites are null, and InitShopCard then hides the two images.
    /// </summary>
    public ShopCard GetShopCardConverted(ShopCatalogElement shopCatalogElement, ScriptableObjectShop? scriptableObjectShop) => new()
    {
        Id = shopCatalogElement.Id,
        CardType = GetShopCardType(shopCatalogElement.Id),
        ShopItem = shopCatalogElement,
        Sprite = scriptableObjectShop?.GetProductImage(shopCatalogElement.Id),
        CurrencySprite = scriptableObjectShop?.GetCurrencyImage(shopCatalogElement.Currency),
    };

    /// <summary>The card kind of a shop item id; an unknown id gives the small coin pack's kind.</summary>
    public CardType GetShopCardType(string type) => type switch
    {
        CustomEnums.ShopItemType.CoinMedium => CardType.CoinMedium,
        CustomEnums.ShopItemType.CoinLarge => CardType.CoinLarge,
        CustomEnums.ShopItemType.GemSmall => CardType.GemSmall,
        CustomEnums.ShopItemType.GemMedium => CardType.GemMedium,
        CustomEnums.ShopItemType.GemLarge => CardType.GemLarge,
        CustomEnums.ShopItemType.GemHuge => CardType.GemHuge,
        CustomEnums.ShopItemType.GemEpic => CardType.GemEpic,
        CustomEnums.ShopItemType.GemLegendary => CardType.GemLegendary,
        _ => CardType.CoinSmall,
    };

    /// <summary>
    /// The name follows the card kind, not the catalog record, so an unknown item id, which
    /// GetShopCardType maps to CoinSmall, is also named as the small coin pack. Hero kinds give an
    /// empty text.
    /// </summary>
    public string GetCardName(CardType type)
    {
        var shop = Global.ApplicationStrings.Shop;
        return type switch
        {
            CardType.CoinSmall => shop.CoinSmall,
            CardType.CoinMedium => shop.CoinMedium,
            CardType.CoinLarge => shop.CoinLarge,
            CardType.GemSmall => shop.GemSmall,
            CardType.GemMedium => shop.GemMedium,
            CardType.GemLarge => shop.GemLarge,
            CardType.GemHuge => shop.GemHuge,
            CardType.GemEpic => shop.GemEpic,
            CardType.GemLegendary => shop.GemLegendary,
            _ => "",
        };
    }

    /// <summary>A new list with the cards of the coins set ("Coins") or the gems set ("Gems").</summary>
    public List<ShopCard> GetShopCards(string cardsType) => cardsType switch
    {
        CustomEnums.Cards.Coins => coinsCardSet.Cards.OfType<ShopCard>().ToList(),
        CustomEnums.Cards.Gems => gemsCardSet.Cards.OfType<ShopCard>().ToList(),
        _ => [],
    };
}
