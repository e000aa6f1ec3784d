/*
 * Defines how one shop card is built and registers that as a template on the cards manager. Fill
 * only stores the template; Build then populates the root it is given, adding the layout
 * rectangle, the ShopCardPrefab component and its controls. Texts and pictures are left blank for
 * each card's own data.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The shop's pack card template: the name, the pack's picture, the quantity and the buy button with price and currency.</summary>
public static class ShopCardLayout
{
    /// <summary>
    /// Also the cell size of the shop grid, so a change here alters how many cards fit across a
    /// row.
    /// </summary>
    public static readonly Vector2 CardSize = new(212f, 304f);
    private static readonly Vector2 BuySize = new(180f, 70f);

    /// <summary>
    /// Both sprites depend only on fixed sizes and colours, so they are drawn once on first use and
    /// shared by the cards.
    /// </summary>
    private static readonly Lazy<Sprite> Frame = new(() => ShopPanelArt.PackCard(CardSize, ShopPanelArt.CoinRim));
    private static readonly Lazy<Sprite> BuyButton = new(() => LoginPanelArt.Button(BuySize, InkPalette.GreenGloss));

    /// <summary>Gives the cards manager its shop card template.</summary>
    public static void Fill(CardsManager cards) => cards.shopCardPrefab = new Template("ShopCard", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), CardSize, Vector2.Zero);
        var card = root.AddComponent<ShopCardPrefab>();
        card.Card = UiBuilder.AddImage(root, Frame.Value);

        card.ItemName = UiBuilder.AddLabel(UiBuilder.Placed(root, "ItemName", new Vector2(0.5f, 0f), new Vector2(CardSize.X - 28f, 44f), new Vector2(0f, 14f)),
            "", 26f, InkPalette.Paper, TextAnchor.MiddleCenter, bold: true);
        card.ItemName.BestFit = true;
        card.ItemName.Wrap = false;
        card.ItemName.MinFontSize = 14f;

        // The picture runs from 52 to 180, the quantity from 180 to 220, and the buy button from
        // 222 to 292 of 304, so there is almost no slack.
        card.ItemImage = UiBuilder.AddImage(UiBuilder.Placed(root, "ItemImage", new Vector2(0.5f, 0f), new Vector2(128f, 128f), new Vector2(0f, 52f)), null);
        card.ItemImage.PreserveAspect = true;
        card.ItemImage.RaycastTarget = false;

        card.Quantity = UiBuilder.AddLabel(UiBuilder.Placed(root, "Quantity", new Vector2(0.5f, 0f), new Vector2(CardSize.X - 28f, 40f), new Vector2(0f, 180f)),
            "", 34f, InkPalette.Sunlight, TextAnchor.MiddleCenter, bold: true);
        card.Quantity.Wrap = false;
        card.Quantity.BestFit = true;

        var buy = UiBuilder.Placed(root, "BuyItemButton", new Vector2(0.5f, 1f), BuySize, new Vector2(0f, -12f));
        UiBuilder.AddImage(buy, BuyButton.Value);
        card.BuyItemButton = buy.AddComponent<Button>();
        card.Currency = UiBuilder.AddImage(UiBuilder.Placed(buy, "Currency", new Vector2(0f, 0.5f), new Vector2(50f, 50f), new Vector2(14f, -5f)), null);
        card.Currency.PreserveAspect = true;
        // Lets a press on the currency picture pass to the buy button beneath it.
        card.Currency.RaycastTarget = false;
        // The left inset of 66 clears the currency picture, which ends at 64, and leaves 96 for
        // the price.
        card.Price = UiBuilder.AddLabel(UiBuilder.Stretched(buy, "Price", 66f, 4f, 18f, 16f), "", 32f, Color.White, TextAnchor.MiddleCenter, bold: true);
        card.Price.BestFit = true;
        card.Price.Wrap = false;
        card.Price.MinFontSize = 14f;
    }
}
