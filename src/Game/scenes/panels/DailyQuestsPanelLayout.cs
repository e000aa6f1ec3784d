/*
 * Builds the daily quests panel on the frame shared by the daily screens, and describes separately
 * how one quest row looks. Build puts a scroll view with an empty vertical column on the card,
 * then copies the finished frame's widgets into the panel's fields. The QuestRow template holds
 * the recipe for a row: its callback adds the row's component to the object it receives and fills
 * in the widget references. The texts are left empty here.
 */
using System.Numerics;
using Inkbrawl.Art;
using Inkbrawl.Daily.Quests;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The daily quests: the time left until the reset and a scrolling column of quest rows.</summary>
public static class DailyQuestsPanelLayout
{
    /// <summary>
    /// As wide as the scroll area: the 680 wide card less 30 on either side.
    /// </summary>
    private static readonly Vector2 RowSize = new(620f, 110f);
    private static readonly Vector2 ClaimSize = new(140f, 76f);

    public static UIDailyQuestsPanel Build(SceneObject parent)
    {
        var (panel, frame) = DailyPanelFrame.Build<UIDailyQuestsPanel>(parent, "DailyQuestsPanel", InkPalette.BlueGloss);
        // The insets leave 960 − 220 − 34 = 706 units of height. Six rows with their gaps take 6 ×
        // 110 + 5 × 8 = 700, so scrolling starts to matter with the seventh.
        var viewport = UiBuilder.Stretched(frame.Card, "ScrollDailyQuests", 30f, DailyPanelFrame.ContentTop, 30f, 34f);
        var scroll = viewport.AddComponent<ScrollView>();
        var column = UiBuilder.Stretched(viewport, "VerticalLayoutDailyQuests");
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The column grows with its rows, which gives the scroll view a content height to scroll
        // through.
        layout.FitToContent = true;
        scroll.Content = column.RectTransform;
        panel.verticalLayoutDailyQuests = column;

        // Finish returns a copy with PanelArea set, while `frame` still holds null there, so the
        // fields below are read from `done`.
        var done = frame.Finish();
        panel.panelArea = done.PanelArea;
        panel.modalDailyQuests = done.Frame;
        (panel.bgRemainingTime, panel.imgRemainingTimeCircle, panel.lblRemainingHours, panel.lblRemainingMinutes) = done.Time;
        return panel;
    }

    /// <summary>One quest: its badge, the description over the progress bar, the reward, and the claim button or the claimed mark.</summary>
    public static readonly Template QuestRow = new("DailyQuestListElement", root =>
    {
        // Across the row, the badge spans 14 to 78, the description and bar 92 to 362, the reward
        // starts at 370 and the claim button covers 468 to 608.
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), RowSize, Vector2.Zero);
        var row = root.AddComponent<DailyQuestListElementPrefab>();
        UiBuilder.AddImage(root, DailyPanelsArt.QuestRow(RowSize)).RaycastTarget = false;
        row.ImgMissionType = Picture(root, "ImgMissionType", new Vector2(14f, 20f), new Vector2(64f, 64f), DailyPanelsArt.QuestBadge(64f));

        row.LblDescription = UiBuilder.AddLabel(UiBuilder.Placed(root, "LblDescription", Vector2.Zero, new Vector2(270f, 56f), new Vector2(92f, 6f)),
            "", 24f, InkPalette.Night, TextAnchor.MiddleLeft, bold: true);
        row.LblDescription.BestFit = true;
        row.LblDescription.MinFontSize = 16f;
        var barSize = new Vector2(270f, 26f);
        row.ImgProgressBarBg = Picture(root, "ImgProgressBarBg", new Vector2(92f, 68f), barSize, GamePanelArt.BarTrack(barSize));
        // The fill is a child of the track at the same size, so it moves and hides with it.
        // Horizontal filling then shows progress by revealing part of the picture, not by resizing
        // it.
        row.ImgProgressBarFg = Picture(row.ImgProgressBarBg.SceneObject, "ImgProgressBarFg", Vector2.Zero, barSize,
            GamePanelArt.BarFill(barSize, InkPalette.GoldGloss.Top, InkPalette.GoldGloss.Bottom));
        row.ImgProgressBarFg.FillMethod = FillMethod.Horizontal;

        row.LblRewardTitle = UiBuilder.AddLabel(UiBuilder.Placed(root, "LblRewardTitle", Vector2.Zero, new Vector2(96f, 28f), new Vector2(370f, 10f)),
            "", 20f, InkPalette.Muted, TextAnchor.MiddleCenter, bold: true);
        row.LblRewardTitle.BestFit = true;
        // Both currency icons share one place, so one must be hidden. They are picked by index,
        // which relies on coins being first and gems second in ShopArt.Currencies.
        row.ImgRewardCoins = Picture(root, "ImgRewardCoins", new Vector2(370f, 44f), new Vector2(40f, 40f), ShopArt.Currencies[0].CurrencyImage);
        row.ImgRewardGems = Picture(root, "ImgRewardGems", new Vector2(370f, 44f), new Vector2(40f, 40f), ShopArt.Currencies[1].CurrencyImage);
        row.LblReward = UiBuilder.AddLabel(UiBuilder.Placed(root, "LblReward", Vector2.Zero, new Vector2(58f, 40f), new Vector2(412f, 44f)),
            "", 26f, InkPalette.Night, TextAnchor.MiddleLeft, bold: true);
        row.LblReward.BestFit = true;
        row.LblReward.Wrap = false;

        (row.BtnClaim, row.lblClaim, _) = LoginPanelArt.CaptionedButton(root, "BtnClaim", new Vector2(1f, 0.5f), ClaimSize, new Vector2(-12f, 4f),
            InkPalette.GreenGloss, 30f);
        // Progress such as 500/1000 shrinks to one line rather than breaking inside the number.
        row.lblClaim.Wrap = false;
        row.lblClaim.BestFit = true;
        // Starts at 620 − 12 − 108 = 500 and ends at 572, inside the claim button's span, so the
        // mark takes the button's place rather than a column of its own.
        row.ImgClaimed = Picture(root, "ImgClaimed", new Vector2(RowSize.X - 12f - 108f, 17f), new Vector2(72f, 72f), DailyPanelsArt.Claimed(72f));
    });

    private static Image Picture(SceneObject parent, string name, Vector2 topLeft, Vector2 size, Sprite? sprite)
    {
        var image = UiBuilder.AddImage(UiBuilder.Placed(parent, name, Vector2.Zero, size, topLeft), sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
