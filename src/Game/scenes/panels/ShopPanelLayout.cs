/*
 * Builds the shop page and returns its panel component with two empty pack grids. The scroll view
 * holds one content column, which stacks the gem grid above the coin grid in the order they are
 * created. Each grid grows with its cards and the column grows with the grids, which is what gives
 * the view something to scroll.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Shop;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The coin shop between the bars: the title ribbon, then the gem packs and the coin packs in a scrolling grid.</summary>
public static class ShopPanelLayout
{
    private const float Top = 132f;
    private const float Bottom = 1130f;
    private static readonly Vector2 TitleSize = new(420f, 76f);

    public static UIShopPanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "ShopPanel");
        var panel = root.AddComponent<UIShopPanel>();

        var title = UiBuilder.Placed(root, "Title", new Vector2(0.5f, 0f), TitleSize, new Vector2(0f, Top));
        UiBuilder.AddImage(title, ShopPanelArt.TitleRibbon(TitleSize));
        panel.lblTitle = UiBuilder.AddLabel(UiBuilder.Stretched(title, "LblTitle", 30f, 0f, 30f, 10f), "", 44f, Color.White, TextAnchor.MiddleCenter, bold: true);
        panel.lblTitle.BestFit = true;

        // The viewport takes what is left below the ribbon: 132 + 76 + 8 starts it at 216, and
        // reaching 1130 makes it 914 high.
        var top = Top + TitleSize.Y + 8f;
        var viewport = UiBuilder.Placed(root, "PacksScrollView", new Vector2(0.5f, 0f), new Vector2(EngineSettings.DesignWidth, Bottom - top), new Vector2(0f, top));
        panel.packsScrollView = viewport.AddComponent<ScrollView>();
        var content = UiBuilder.Stretched(viewport, "Content");
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.FitToContent = true;
        column.ControlChildCrossSize = true;
        column.Padding = new Thickness(12f, 4f, 12f, 24f);
        column.Spacing = 18f;
        panel.packsScrollView.Content = content.RectTransform;
        panel.gemsContainer = Packs(content, "GemsContainer");
        panel.coinsContainer = Packs(content, "CoinsContainer");

        // Over everything else on the page, so a reward bursts in front of the cards.
        panel.panelArea = UiBuilder.Stretched(root, "PanelArea");
        return panel;
    }

    private static SceneObject Packs(SceneObject content, string name)
    {
        // The height of 10 is only a starting value, since FitToContent resizes the grid to its
        // rows. Three 212-wide cards and two gaps of 16 take 668 of the 696 width.
        var container = UiBuilder.Placed(content, name, Vector2.Zero, new Vector2(696f, 10f));
        var grid = container.AddComponent<GridLayoutGroup>();
        grid.CellSize = ShopCardLayout.CardSize;
        grid.Columns = 3;
        grid.Spacing = 16f;
        grid.FitToContent = true;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        return container;
    }
}
