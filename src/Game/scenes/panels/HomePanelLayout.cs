using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Home;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The home screen under the logo: the settings cog at the right, four feature tiles (wheel, daily rewards, quests,
/// the coming hero) in two rows, and the big fight button that leads to the level selection above the bottom bar.
/// </summary>
public static class HomePanelLayout
{
    private static readonly Vector2 TileSize = new(306f, 212f);
    private const float TileIconSize = 112f;
    private const float TilesTop = 452f;
    private const float TileGap = 22f;

    public static UIHomePanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "HomePanel");
        var panel = root.AddComponent<UIHomePanel>();

        panel.btnSettings = MenuLayout.RoundButton(root, "BtnSettings", new Vector2(1f, 0f), 92f, new Vector2(-60f, 150f), MenuArt.VioletGloss,
            MenuArt.GearIcon(64f));

        (panel.btnWheelRewards, panel.lblWheelRewards) = Tile(root, "BtnWheelRewards", 0, 0, InkPalette.GoldGloss, MenuArt.WheelIcon(TileIconSize));
        (panel.btnDailyLoginRewards, panel.lblDailyLoginRewards) = Tile(root, "BtnDailyLoginRewards", 1, 0, InkPalette.RedGloss,
            MenuArt.GiftIcon(TileIconSize));
        (panel.btnDailyQuests, panel.lblDailyQuests) = Tile(root, "BtnDailyQuests", 0, 1, InkPalette.BlueGloss, MenuArt.QuestIcon(TileIconSize));
        (panel.btnNextComingHero, panel.lblNextComingHero) = Tile(root, "BtnNextComingHero", 1, 1, MenuArt.VioletGloss,
            MenuArt.MysteryHeroIcon(TileIconSize));

        var fight = MenuLayout.Pill(root, "BtnLevelSelection", MenuLayout.Top, new Vector2(560f, 150f),
            new Vector2(0f, TilesTop + 2f * (TileSize.Y + TileGap) + 12f), InkPalette.GreenGloss, MenuArt.SwordsIcon(104f), fontSize: 60f);
        (panel.btnLevelSelection, panel.lblLevelSelection) = (fight.Button, fight.Caption);

        // Kept for the ad network's own test screens; the home screen never shows it.
        panel.btnTestAdsSuite = MenuLayout.RoundButton(root, "BtnTestAdsSuite", new Vector2(0f, 0f), 72f, new Vector2(52f, 150f), InkPalette.BlueGloss,
            GameModalArt.VideoIcon(48f));
        panel.btnTestAdsSuite.SceneObject.SetActive(false);

        panel.BuildFields();
        return panel;
    }

    private static (Button Button, Label Caption) Tile(SceneObject root, string name, int column, int row, (Color, Color) ink, Sprite icon)
    {
        var x = (column - 0.5f) * (TileSize.X + TileGap);
        var y = TilesTop + row * (TileSize.Y + TileGap);
        return MenuLayout.Tile(root, name, MenuLayout.Top, TileSize, new Vector2(x, y), ink, icon);
    }
}
