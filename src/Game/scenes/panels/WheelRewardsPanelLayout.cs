using System.Numerics;
using Inkbrawl.Art;
using Inkbrawl.Daily.Wheel;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The wheel of rewards: the wheel with a label on each sector, the pointer and hub over it, the waiting time and the spin button.</summary>
public static class WheelRewardsPanelLayout
{
    private const float WheelSize = 540f;
    private const int Sectors = 6;

    public static UIWheelRewardsPanel Build(SceneObject parent)
    {
        var (panel, frame) = DailyPanelFrame.Build<UIWheelRewardsPanel>(parent, "WheelRewardsPanel", InkPalette.GoldGloss);
        var card = frame.Card;
        var top = new Vector2(0.5f, 0f);
        var wheelCentreY = DailyPanelFrame.ContentTop + 36f + WheelSize / 2f;
        var wheel = UiBuilder.Placed(card, "ImgWheel", top, new Vector2(WheelSize, WheelSize), new Vector2(0f, wheelCentreY));
        // The wheel turns about its own centre, not about the top edge it is anchored to.
        wheel.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        panel.imgWheel = UiBuilder.AddImage(wheel, DailyPanelsArt.Wheel(WheelSize));
        panel.imgWheel.RaycastTarget = false;
        for (var k = 0; k < Sectors; k++)
            panel.lstWheelRewards.Add(SectorLabel(wheel, k));
        UiBuilder.AddImage(UiBuilder.Placed(card, "Hub", top, new Vector2(110f, 110f), new Vector2(0f, wheelCentreY - 55f)), DailyPanelsArt.Hub(110f))
            .RaycastTarget = false;
        UiBuilder.AddImage(UiBuilder.Placed(card, "Pointer", top, new Vector2(76f, 96f), new Vector2(0f, wheelCentreY - WheelSize / 2f - 40f)),
            DailyPanelsArt.Pointer(new Vector2(76f, 96f))).RaycastTarget = false;

        var button = UiBuilder.Placed(card, "BtnObtainReward", top, new Vector2(440f, 112f), new Vector2(0f, 820f));
        UiBuilder.AddImage(button, LoginPanelArt.Button(new Vector2(440f, 112f), InkPalette.GreenGloss));
        panel.btnObtainReward = button.AddComponent<Button>();
        UiBuilder.AddImage(UiBuilder.Placed(button, "Icon", new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(34f, -6f)), GameModalArt.VideoIcon(64f))
            .RaycastTarget = false;
        panel.lblObtainReward = UiBuilder.AddLabel(UiBuilder.Stretched(button, "Label", 104f, 4f, 34f, 16f), "", 44f, Color.White, TextAnchor.MiddleCenter, bold: true);
        panel.lblObtainReward.BestFit = true;

        var done = frame.Finish();
        panel.panelArea = done.PanelArea;
        (panel.modalWheelReward, panel.modalBackground, panel.titleBar, panel.lblTitle) =
            (done.Frame.modalArea!, done.Frame.background!, done.Frame.titlebar!, done.Frame.title!);
        panel.btnClose = done.Frame.bntClose!;
        (panel.bgMissingTime, panel.ImgMissingTimeCircle, panel.lblMissingHours, panel.lblMissingMinutes) = done.Time;
        return panel;
    }

    // Sector k + 1 sits k × 60° anticlockwise from the top; its icons lie outwards of its amount along the radius.
    // The holder is not turned with its sector: text is drawn upright, so a turned holder would shift it off its disc.
    private static WheelRewardPrefab SectorLabel(SceneObject wheel, int k)
    {
        var angle = (-90f - k * 60f) * MathF.PI / 180f;
        var outwards = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var centre = new Vector2(0.5f, 0.5f);
        var holder = UiBuilder.Placed(wheel, $"WheelReward{k + 1}", centre, new Vector2(150f, 150f), outwards * WheelSize * 0.31f);
        var label = holder.AddComponent<WheelRewardPrefab>();
        var icons = UiBuilder.Placed(holder, "Icons", centre, new Vector2(130f, 64f), outwards * 43f);
        var row = icons.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Spacing = 2f;
        label.imgRewardCoins = Icon(icons, "ImgRewardCoins", ShopArt.Currencies[0].CurrencyImage);
        label.imgRewardGems = Icon(icons, "ImgRewardGems", ShopArt.Currencies[1].CurrencyImage);
        // The number sits on a disc, which looks the same at every angle of the wheel.
        var amount = UiBuilder.Placed(holder, "LblReward", centre, new Vector2(96f, 96f), -outwards * 47f);
        UiBuilder.AddImage(amount, DailyPanelsArt.AmountDisc(96f)).RaycastTarget = false;
        label.lblReward = UiBuilder.AddLabel(UiBuilder.Placed(amount, "Amount", centre, new Vector2(80f, 50f)), "", 34f, InkPalette.Paper, TextAnchor.MiddleCenter, bold: true);
        label.lblReward.Wrap = false;
        label.lblReward.BestFit = true;
        return label;
    }

    private static Image Icon(SceneObject row, string name, Sprite? sprite)
    {
        var image = UiBuilder.AddImage(UiBuilder.Placed(row, name, new Vector2(0.5f, 0.5f), new Vector2(60f, 60f)), sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
