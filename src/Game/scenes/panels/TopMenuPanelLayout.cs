/*
 * Builds the top bar's scene objects and wires them into the UITopMenuPanel component that Build
 * returns. Build places the bar, lays the plate behind everything and calls Balance once for coins
 * and once for gems. Balance makes one well with its label, icon and badge and hands the three
 * parts back as a tuple for the panel's fields. Labels start with empty text and icons without a
 * sprite, so both show nothing until they are filled.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Bars;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The top bar across the screen: a coin well and a gem well, each with its icon, balance and add badge.</summary>
public static class TopMenuPanelLayout
{
    private static readonly Vector2 BarSize = new(EngineSettings.DesignWidth, 124f);
    /// <summary>
    /// Centred at -168 and 190 from the bar's middle, wells 300 wide span -318 to -18 and 40 to
    /// 340. The gem icon reaches 22 into the gap of 58, so a wider well needs new centres too.
    /// </summary>
    private static readonly Vector2 WellSize = new(300f, 80f);
    private const float IconSize = 96f;
    private const float BadgeSize = 70f;

    public static UITopMenuPanel Build(SceneObject parent)
    {
        var root = UiBuilder.Placed(parent, "TopMenuPanel", new Vector2(0.5f, 0f), BarSize);
        var panel = root.AddComponent<UITopMenuPanel>();
        panel.panel = root;
        UiBuilder.AddImage(UiBuilder.Stretched(root, "Plate"), TopMenuPanelArt.Plate(BarSize));
        (panel.imgCoins, panel.lblCoins, panel.bntAddCoins) = Balance(root, "Coins", -168f, TopMenuPanelArt.CoinEdge);
        (panel.imgGems, panel.lblGems, panel.bntAddGems) = Balance(root, "Gems", 190f, TopMenuPanelArt.GemEdge);
        return panel;
    }

    // The icon overhangs the well's left end and the badge sits inside its right end; the number fills the space between.
    private static (Image Icon, Label Amount, Button Add) Balance(SceneObject bar, string currency, float centreX, Color edge)
    {
        var well = UiBuilder.Placed(bar, currency, new Vector2(0.5f, 0.5f), WellSize, new Vector2(centreX, -4f));
        UiBuilder.AddImage(UiBuilder.Stretched(well, "Well"), TopMenuPanelArt.Well(WellSize, edge));

        // Insets of 76 on the icon's side and 70 + 14 = 84 on the badge's side leave 300 - 160 =
        // 140 units for the number; a change to IconSize or BadgeSize alters that room.
        var amount = UiBuilder.AddLabel(UiBuilder.Stretched(well, $"Lbl{currency}", 76f, 4f, BadgeSize + 14f, 4f), "", 44f, InkPalette.Paper,
            TextAnchor.MiddleCenter, bold: true);
        // A long balance shrinks from 44 towards 22 on one line instead of breaking into two.
        amount.BestFit = true;
        amount.Wrap = false;
        amount.MinFontSize = 22f;

        var icon = UiBuilder.Placed(well, $"Img{currency}", new Vector2(0f, 0.5f), new Vector2(IconSize, IconSize), new Vector2(-22f, 0f));
        var image = UiBuilder.AddImage(icon, null);
        image.RaycastTarget = false;

        var badge = UiBuilder.Placed(well, $"BntAdd{currency}", new Vector2(1f, 0.5f), new Vector2(BadgeSize, BadgeSize), new Vector2(-6f, 0f));
        UiBuilder.AddImage(badge, TopMenuPanelArt.AddBadge(BadgeSize));
        return (image, amount, badge.AddComponent<Button>());
    }
}
