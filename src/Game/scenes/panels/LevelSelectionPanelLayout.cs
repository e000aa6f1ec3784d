using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Levels;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The level selection, top to bottom: the title ribbon with the back button, the three world tabs, the equip-hero
/// tip and a dark well holding one scrolling list per world. Also the level row template the list builder copies.
/// </summary>
public static class LevelSelectionPanelLayout
{
    private const float WellTop = 352f;
    private static readonly Vector2 TabSize = new(214f, 96f);
    private static readonly Vector2 WellSize = new(684f, 906f);

    public static UILevelSelectionPanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "LevelSelectionPanel");
        var panel = root.AddComponent<UILevelSelectionPanel>();
        panel.modalLevelSelection = UiBuilder.AddImage(UiBuilder.Stretched(root, "ModalLevelSelection"), null, Color.Clear);

        var (bar, title) = MenuLayout.TitleBar(root, "TitleBar", new Vector2(660f, 116f), new Vector2(0f, 22f), InkPalette.BlueGloss, inset: 120f);
        panel.titleBar = bar.GetComponent<Image>()!;
        panel.lblTitle = title;
        panel.BtnBack = MenuLayout.RoundButton(root, "BtnBack", Vector2.Zero, 104f, new Vector2(20f, 20f), InkPalette.GoldGloss, MenuArt.BackIcon(70f));

        (panel.embLevelsTab, panel.embLevelsTabImage) = MenuLayout.WorldTab(root, "EmbLevelsTab", -1, "WORLD_EMBERFALL", TabSize, 150f);
        (panel.swdLevelsTab, panel.swdLevelsTabImage) = MenuLayout.WorldTab(root, "SwdLevelsTab", 0, "WORLD_STARWARDEN", TabSize, 150f);
        (panel.bossesLevelsTab, panel.bossesLevelsTabImage) = MenuLayout.WorldTab(root, "BossesLevelsTab", 1, "WORLD_BOSSES", TabSize, 150f);

        panel.lblEquipHeroTip = UiBuilder.AddLabel(UiBuilder.Placed(root, "LblEquipHeroTip", MenuLayout.Top, new Vector2(650f, 84f), new Vector2(0f, 258f)), "",
            28f, InkPalette.Paper, TextAnchor.MiddleCenter);
        MenuLayout.Fit(panel.lblEquipHeroTip, 18f);

        var well = UiBuilder.Placed(root, "ModalBackground", MenuLayout.Top, WellSize, new Vector2(0f, WellTop));
        panel.modalBackground = UiBuilder.AddImage(well, MenuArt.Well(WellSize));
        panel.embLevelsScrollContainer = Scroll(well, "EmbLevelsScrollContainer");
        panel.swdLevelsScrollContainer = Scroll(well, "SwdLevelsScrollContainer");
        panel.bossesLevelsScrollContainer = Scroll(well, "BossesLevelsScrollContainer");
        return panel;
    }

    private static ScrollView Scroll(SceneObject well, string name)
    {
        var viewport = UiBuilder.Stretched(well, name, 12f, 12f, 12f, 12f);
        var scroll = viewport.AddComponent<ScrollView>();
        // The viewport needs a picture of its own: the wheel and drags reach a scroll view only where something is hit.
        UiBuilder.AddImage(viewport, null, Color.Clear);
        var content = viewport.CreateChild("Rows");
        var rect = content.AddComponent<RectTransform>();
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 12f;
        rows.Padding = new Thickness(4f, 6f, 4f, 10f);
        rows.ControlChildCrossSize = true;
        rows.FitToContent = true;
        rows.ChildAlignment = TextAnchor.UpperCenter;
        scroll.Content = rect;
        return scroll;
    }

    /// <summary>The row the list builder copies for each level.</summary>
    public static Template LevelRow() => new("LevelRow", LevelRowLayout.Build);
}
