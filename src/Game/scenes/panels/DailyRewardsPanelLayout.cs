/*
 * Builds the login calendar on the frame shared by the daily screens. Build places seven empty day
 * slots and the redeem button on the card, gives the panel three tile templates, for coins, gems
 * or both, and then copies the frame's widgets into the panel. Tile holds what the templates have
 * in common and calls back for the amounts, which Amount lays out as an icon over a number. Slots
 * and tiles are separate: a tile stretches to fill whatever object it is put in.
 */
using System.Numerics;
using Inkbrawl.Art;
using Inkbrawl.Daily.Rewards;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The login calendar: two rows of three day slots and a wide slot for the last day, the waiting time and the redeem button.</summary>
public static class DailyRewardsPanelLayout
{
    private static readonly Vector2 TileSize = new(190f, 180f);
    /// <summary>
    /// Spans the three columns above it: 3 × 190 + 2 × 14 = 598.
    /// </summary>
    private static readonly Vector2 WideTileSize = new(598f, 160f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private const float Gap = 14f;

    public static UIDailyRewardsPanel Build(SceneObject parent)
    {
        var (panel, frame) = DailyPanelFrame.Build<UIDailyRewardsPanel>(parent, "DailyRewardsPanel", InkPalette.GreenGloss);
        var card = frame.Card;
        for (var day = 0; day < 6; day++)
        {
            // The remainder picks the column and the whole-number division the row. Day index 4
            // gives column 1, so x = 0, and row 1, so y = 224 + 192 = 416; it becomes "Day5". The
            // list is filled in day order, so a slot's index is its day less one.
            var position = new Vector2((day % 3 - 1) * (TileSize.X + Gap), DailyPanelFrame.ContentTop + 4f + day / 3 * (TileSize.Y + 12f));
            panel.DailyRewardsContainers.Add(UiBuilder.Placed(card, $"Day{day + 1}", Top, TileSize, position));
        }
        // Lies below both rows at 224 + 2 × 192 = 608 and ends at 768, above the redeem button at
        // 800.
        panel.DailyRewardsContainers.Add(UiBuilder.Placed(card, "Day7", Top, WideTileSize,
            new Vector2(0f, DailyPanelFrame.ContentTop + 4f + 2f * (TileSize.Y + 12f))));
        (panel.btnRedeemReward, panel.lblRedeemReward, _) =
            LoginPanelArt.CaptionedButton(card, "BtnRedeemReward", Top, new Vector2(440f, 112f), new Vector2(0f, 800f), InkPalette.GoldGloss, 44f);

        panel.dailyRewardCoins = Tile<DailyRewardCoins>("DailyRewardCoins", (tile, body) => tile.LblCoins = Amount(body, "Coins", Coin(), 0f, 1f));
        panel.dailyRewardGems = Tile<DailyRewardGems>("DailyRewardGems", (tile, body) => tile.LblGems = Amount(body, "Gems", Gem(), 0f, 1f));
        panel.dailyRewardDouble = Tile<DailyRewardDouble>("DailyRewardDouble", (tile, body) =>
        {
            // The two currencies split the body's width in half, coins on the left and gems on the
            // right.
            tile.LblCoins = Amount(body, "Coins", Coin(), 0f, 0.5f);
            tile.LblGems = Amount(body, "Gems", Gem(), 0.5f, 1f);
        });

        // Read the frame from `done` from here on, because the animation area exists just in the
        // copy Finish returns.
        var done = frame.Finish();
        panel.panelArea = done.PanelArea;
        (panel.modalDailyRewards, panel.modalBackground, panel.titleBar, panel.lblTitle) =
            (done.Frame.modalArea!, done.Frame.background!, done.Frame.titlebar!, done.Frame.title!);
        panel.btnClose = done.Frame.bntClose!;
        (panel.bgMissingTime, panel.ImgMissingTimeCircle, panel.lblMissingHours, panel.lblMissingMinutes) = done.Time;
        return panel;
    }

    /// <summary>
    /// Found by position, so coins must stay first in ShopArt.Currencies and gems second. The
    /// lookup runs when a tile's callback does, not when Build does.
    /// </summary>
    private static Sprite Coin() => ShopArt.Currencies[0].CurrencyImage!;

    private static Sprite Gem() => ShopArt.Currencies[1].CurrencyImage!;

    // A tile fills its slot: the face, the day on its band, the amounts in the body and the redeemed stamp across it.
    private static Template Tile<T>(string name, Action<T, SceneObject> amounts)
        where T : DailyRewardElement, new() => new(name, root =>
    {
        root.AddComponent<RectTransform>().Stretch();
        var tile = root.AddComponent<T>();
        // The face is drawn at the small tile's size and sliced, so the wide seventh slot
        // stretches its middle and keeps the corners. The day band ends at 56, within the 64 high
        // top border, so its height isn't stretched either.
        tile.imgBg = UiBuilder.AddImage(root, DailyPanelsArt.Tile(TileSize));
        tile.imgBg.Type = ImageType.Sliced;
        tile.imgBg.RaycastTarget = false;
        tile.LblDay = UiBuilder.AddLabel(UiBuilder.Stretched(root, "LblDay", 16f, 10f, 16f, 0f), "", 30f, InkPalette.Dusk, TextAnchor.UpperCenter, bold: true);
        tile.LblDay.Wrap = false;
        tile.LblDay.BestFit = true;
        // The body starts at 58, just under the day band. It is filled before the stamp is added,
        // which keeps the stamp on top of the amounts.
        amounts(tile, UiBuilder.Stretched(root, "Body", 10f, 58f, 10f, 14f));
        var stamp = UiBuilder.Placed(root, "LblRedeemed", new Vector2(0.5f, 0.58f), new Vector2(170f, 56f));
        // The label below is added to this same object, so the text tilts with the stamp.
        stamp.Transform.LocalRotation = -8f;
        UiBuilder.AddImage(stamp, DailyPanelsArt.Stamp(new Vector2(170f, 56f))).RaycastTarget = false;
        tile.LblRedeemed = UiBuilder.AddLabel(stamp, "", 28f, InkPalette.GreenGloss.Top, TextAnchor.MiddleCenter, bold: true);
        tile.LblRedeemed.Wrap = false;
        tile.LblRedeemed.BestFit = true;
    });

    // An icon over its amount, in the share of the body's width from one fraction to the other.
    private static Label Amount(SceneObject body, string currency, Sprite icon, float from, float to)
    {
        var column = UiBuilder.Stretched(body, currency);
        // Anchors are fractions of the body, so the columns adapt to narrow and wide tiles alike.
        // From 0.5 to 1 in a 170 wide body gives an 85 wide column.
        column.RectTransform!.AnchorMin = new Vector2(from, 0f);
        column.RectTransform.AnchorMax = new Vector2(to, 1f);
        var iconHolder = UiBuilder.Stretched(column, $"Img{currency}");
        iconHolder.RectTransform!.AnchorMax = new Vector2(1f, 0.6f);
        var iconImage = UiBuilder.AddImage(iconHolder, icon);
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        var labelHolder = UiBuilder.Stretched(column, $"Lbl{currency}");
        // Starts at 0.56 while the icon ends at 0.6, so the two areas overlap slightly. In a 108
        // high body the icon's area ends near 65 and the number's begins near 60.
        labelHolder.RectTransform!.AnchorMin = new Vector2(0f, 0.56f);
        var label = UiBuilder.AddLabel(labelHolder, "", 36f, InkPalette.Night, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.BestFit = true;
        return label;
    }
}
