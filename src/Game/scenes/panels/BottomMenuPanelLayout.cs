/*
 * Builds the bottom bar from the Pages table: a plate, a row laid out horizontally, and one button
 * per entry. Each button goes into the panel's pageButtons list, and the named button fields are
 * then looked up in that list, so both refer to the same Button objects. BuildFields runs last,
 * once the list and the fields are filled.
 */
using System.Numerics;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Bars;
using Inkbrawl.Text;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The bottom bar across the screen: a plate flush with the bottom edge and a row of page buttons (icon over caption,
/// a gold glow under the current page). A page is one entry of <see cref="Pages"/>; the row makes room for more.
/// </summary>
public static class BottomMenuPanelLayout
{
    public const float Height = 150f;
    private static readonly Vector2 BarSize = new(EngineSettings.DesignWidth, Height);
    private static readonly Vector2 ButtonSize = new(160f, 128f);
    private const float IconSize = 72f;

    /// <summary>
    /// Order here is order in the row. Four cells of 160 with three gaps of 16 take 688 units; a
    /// fifth would bring that to 864, so check the row's width before adding one.
    /// </summary>
    private static readonly (CustomEnums.Page Page, string TextId, Func<float, Sprite> Icon)[] Pages =
    [
        (CustomEnums.Page.Home, "MENU_HOME", GameModalArt.HomeIcon),
        (CustomEnums.Page.Catalog, "MENU_HEROES", GameModalArt.CatalogIcon),
        (CustomEnums.Page.Leaderboard, "MENU_LEADERBOARD", LeaderboardArt.TrophyIcon),
        (CustomEnums.Page.Shop, "MENU_SHOP", MenuArt.ShopIcon),
    ];

    public static UIBottomMenuPanel Build(SceneObject parent)
    {
        var root = UiBuilder.Placed(parent, "BottomMenuPanel", new Vector2(0.5f, 1f), BarSize);
        var panel = root.AddComponent<UIBottomMenuPanel>();
        panel.panel = root;
        UiBuilder.AddImage(UiBuilder.Stretched(root, "Plate"), MenuArt.BottomPlate(BarSize));

        var row = UiBuilder.Stretched(root, "Buttons", 12f, 16f, 12f, 4f);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var (page, textId, icon) in Pages)
            panel.pageButtons.Add(PageButton(row, page, textId, icon(IconSize)));

        panel.btnHome = ButtonOf(panel, CustomEnums.Page.Home);
        panel.btnCatalog = ButtonOf(panel, CustomEnums.Page.Catalog);
        panel.btnLeaderboard = ButtonOf(panel, CustomEnums.Page.Leaderboard);
        panel.btnShop = ButtonOf(panel, CustomEnums.Page.Shop);
        panel.BuildFields();
        return panel;
    }

    /// <summary>
    /// Find gives the default when no entry matches, and the "!" only quiets the compiler, so a
    /// page asked for here must also stand in Pages.
    /// </summary>
    private static Button ButtonOf(UIBottomMenuPanel panel, CustomEnums.Page page) => panel.pageButtons.Find(b => b.Page == page)!.Button;

    private static UIBottomMenuPanel.PageButton PageButton(SceneObject row, CustomEnums.Page page, string textId, Sprite icon)
    {
        // The zero position is only a start, as the row's layout group places the cell.
        var holder = UiBuilder.Placed(row, "Btn" + page, Vector2.Zero, ButtonSize);
        // Created before the icon and caption so that the glow lies behind them. It starts hidden
        // and is passed on in the PageButton, which lets the panel switch it.
        var selected = UiBuilder.Stretched(holder, "Selected");
        UiBuilder.AddImage(selected, MenuArt.PageGlow(ButtonSize)).RaycastTarget = false;
        selected.SetActive(false);
        // A clear face: the whole cell takes the click, not only the icon.
        UiBuilder.AddImage(holder, null, Color.Clear);
        var button = holder.AddComponent<Button>();
        MenuLayout.Decoration(holder, "Icon", MenuLayout.Top, icon.Bounds.Size, new Vector2(0f, 6f), icon);
        // The text is looked up once, while building, and textId is not kept in the PageButton, so
        // a later change of language has to set this caption again.
        var caption = UiBuilder.AddLabel(UiBuilder.Placed(holder, "Label", MenuLayout.Bottom, new Vector2(ButtonSize.X - 12f, 44f), new Vector2(0f, -6f)),
            TextManager.GetLocalizedTextMain(textId), 32f, InkPalette.Paper, TextAnchor.MiddleCenter, bold: true);
        MenuLayout.Fit(caption, 18f);
        // Must follow the Button: ButtonLook.Add looks up the Selectable at once, and without one
        // its LateUpdate returns early and the shine never lights.
        ButtonLook.Add(holder, MenuArt.Shine(ButtonSize, 28f));
        return new UIBottomMenuPanel.PageButton(page, button, caption, selected);
    }
}
