/*
 * Presents three lists of levels, one visible at a time, with a matching highlighted tab.
 * ShowPanelSet gathers the widgets into Fields, chooses what is on screen and resets the
 * scrolling; StartManager then hands over to LevelSelectionManager, which fills the row containers
 * found in Fields. The manager binds the tab buttons to ShowEmbLevels, ShowSwdLevels and
 * ShowBossesLevels, which all go through ShowLevels. SelectTab and HighlightTab handle the tints,
 * and HighlightTab also serves the leaderboard's tabs.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Text;

namespace Inkbrawl.Menus.Levels;

/// <summary>The level selection: one tab and one scrolling list of level rows per world, the equip-hero tip and the way back.</summary>
public sealed class UILevelSelectionPanel : ScreenPanel
{
    /// <summary>The selected tab's tint.</summary>
    public static readonly Color SelectedTabTint = new(89f / 255f, 191f / 255f, 247f / 255f, 1f);

    public Image modalLevelSelection = null!;
    public Image modalBackground = null!;
    public Image titleBar = null!;
    public Label lblTitle = null!;
    public Label lblEquipHeroTip = null!;
    public Button embLevelsTab = null!;
    public Image embLevelsTabImage = null!;
    public ScrollView embLevelsScrollContainer = null!;
    public Button swdLevelsTab = null!;
    public Image swdLevelsTabImage = null!;
    public ScrollView swdLevelsScrollContainer = null!;
    public Button bossesLevelsTab = null!;
    public Image bossesLevelsTabImage = null!;
    public ScrollView bossesLevelsScrollContainer = null!;
    public Button BtnBack = null!;

    public sealed record LevelsTabs(Button? Emberfall, Button? StarWarden, Button? Bosses);

    public sealed record LevelsScrolls(VerticalLayoutGroup? Emberfall, VerticalLayoutGroup? StarWarden, VerticalLayoutGroup? Bosses);

    public sealed record OtherButtons(Button? BtnBack);

    /// <summary>The widgets the level selection's manager uses.</summary>
    public sealed record PublicFields(LevelsTabs Tabs, LevelsScrolls Scrolls, OtherButtons Buttons);

    /// <summary>
    /// The nested records exist from the start with null members, so code can walk Fields.Tabs or
    /// Fields.Scrolls before the panel is first shown and needs to check only the last step.
    /// </summary>
    public PublicFields Fields { get; private set; } = new(new(null, null, null), new(null, null, null), new(null));

    protected override void ShowPanelSet(PanelsManager panels)
    {
        // The manager's Init reads the scrolls and tabs from here, so this must be assigned before
        // StartManager runs. Tabs and scrolls are positional in the order Emberfall, StarWarden,
        // Bosses; swapping two would compile and put rows in another world's list.
        Fields = new PublicFields(
            new LevelsTabs(embLevelsTab, swdLevelsTab, bossesLevelsTab),
            new LevelsScrolls(RowsOf(embLevelsScrollContainer), RowsOf(swdLevelsScrollContainer), RowsOf(bossesLevelsScrollContainer)),
            new OtherButtons(BtnBack));
        // Names this panel alone, so the top and bottom menu panels are not among those shown.
        panels.ShowThesePanelsOnly([panels.CustomPanels.LevelSelectionPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground]);
        UserInterface.Show([modalLevelSelection, modalBackground, titleBar], true);
        UserInterface.SetText(lblTitle, TextManager.GetLocalizedTextMain("LEVELS_TITLE"));
        // The rows are rebuilt on every opening, so every list starts again from its top.
        foreach (var scroll in new[] { embLevelsScrollContainer, swdLevelsScrollContainer, bossesLevelsScrollContainer })
            scroll.Offset = default;
    }

    /// <summary>
    /// Finds the layout group that level rows are placed in. Only direct children of the scroll
    /// view are searched and the first match wins, so nesting the group one level deeper would make
    /// this return null.
    /// </summary>
    private static VerticalLayoutGroup? RowsOf(ScrollView? scroll)
    {
        if (scroll is null)
            return null;
        foreach (var child in scroll.SceneObject.Children)
        {
            if (child.GetComponent<VerticalLayoutGroup>() is { } rows)
                return rows;
        }
        return null;
    }

    protected override void StartManager() => GameManager.LevelSelection.Init();

    protected override void StopManager() => GameManager.LevelSelection.Dispose();

    /// <summary>
    /// These three methods take no arguments so that they can be bound directly as click handlers.
    /// </summary>
    public void ShowEmbLevels() => ShowLevels(CustomEnums.LevelType.EmbLevel);

    public void ShowSwdLevels() => ShowLevels(CustomEnums.LevelType.SwdLevel);

    public void ShowBossesLevels() => ShowLevels(CustomEnums.LevelType.BossesLevel);

    /// <summary>Selects the world's tab and shows its list alone, with the equip-hero tip.</summary>
    public void ShowLevels(string levelType)
    {
        // Runs before the type is checked, which is harmless because SelectTab ignores the same
        // unknown types.
        SelectTab(levelType);
        ScrollView? chosen = levelType switch
        {
            CustomEnums.LevelType.EmbLevel => embLevelsScrollContainer,
            CustomEnums.LevelType.SwdLevel => swdLevelsScrollContainer,
            CustomEnums.LevelType.BossesLevel => bossesLevelsScrollContainer,
            _ => null,
        };
        // An unknown type leaves the list, the tabs and the tip as they were instead of hiding all
        // the lists.
        if (chosen is null)
            return;
        UserInterface.SetText(lblEquipHeroTip, Global.ApplicationStrings.LevelSelection.EquipHeroTip);
        UserInterface.Show(lblEquipHeroTip, true);
        // Hides the other two lists first and shows the chosen one last, so two lists are never
        // left visible together. For SwdLevel, the Emberfall and Bosses lists are hidden.
        foreach (var scroll in new[] { embLevelsScrollContainer, swdLevelsScrollContainer, bossesLevelsScrollContainer })
        {
            if (scroll != chosen)
                UserInterface.Show(scroll, false);
        }
        UserInterface.Show(chosen, true);
    }

    /// <summary>
    /// Recolours the tabs without touching the lists; ShowLevels does both.
    /// </summary>
    public void SelectTab(string levelType)
    {
        // Without this check an unknown type would fail all three comparisons below and leave no
        // tab highlighted.
        if (levelType is not (CustomEnums.LevelType.EmbLevel or CustomEnums.LevelType.SwdLevel or CustomEnums.LevelType.BossesLevel))
            return;
        HighlightTab(embLevelsTabImage, levelType == CustomEnums.LevelType.EmbLevel);
        HighlightTab(swdLevelsTabImage, levelType == CustomEnums.LevelType.SwdLevel);
        HighlightTab(bossesLevelsTabImage, levelType == CustomEnums.LevelType.BossesLevel);
    }

    public static void HighlightTab(Image? image, bool selected)
    {
        // White is the unselected tint, so deselecting overwrites the blue left by an earlier
        // selection.
        var tint = selected ? SelectedTabTint : Color.White;
        UserInterface.SetColor(image, tint.R, tint.G, tint.B, tint.A);
    }
}
