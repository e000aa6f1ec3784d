/*
 * Checks where rectangles end up once anchors, layout groups, a scroll view and a grid have placed
 * them. Each test builds a small tree of scene objects, sets the component properties, runs a
 * frame where the layout is to be applied by one, and compares world rectangles with numbers
 * worked out by hand. Y grows downwards, and xUnit creates the class anew for each test, so no
 * tree leaks from one test into another.
 */
using System.Numerics;

namespace Inkbrawl.Engine.Tests.Widgets;

public class RectLayoutTests
{
    private readonly GameEngine engine = new() { RethrowExceptions = true };

    [Fact]
    public void Anchors_pivot_and_offsets_place_rectangles_on_the_design_surface()
    {
        var panel = engine.CreateObject("Panel").AddComponent<RectTransform>();
        panel.Stretch(left: 20, top: 100, right: 20, bottom: 100);
        var corner = panel.SceneObject.CreateChild("Corner").AddComponent<RectTransform>();
        // The anchor (1, 0) is the panel's top right corner at (700, 100), and the child is hung
        // by its own top right corner: x = 700 - 10 - 50 = 640, y = 100 + 10 = 110.
        corner.Place(new Vector2(1, 0), new Vector2(50, 30), new Vector2(-10, 10));

        // The surface measures 720 by 1280, so the margins leave 720 - 40 = 680 and 1280 - 200 =
        // 1080.
        Assert.Equal(new Rect(20, 100, 680, 1080), panel.WorldRect);
        Assert.Equal(new Rect(640, 110, 50, 30), corner.WorldRect);
    }

    [Fact]
    public void A_vertical_group_stacks_active_children_and_fits_its_height()
    {
        var list = engine.CreateObject("List").AddComponent<RectTransform>();
        list.Place(Vector2.Zero, new Vector2(400, 10), Vector2.Zero);
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Thickness(10, 5, 10, 5);
        group.Spacing = 4;
        group.ControlChildCrossSize = true;
        group.FitToContent = true;
        var rows = Enumerable.Range(0, 3).Select(i =>
        {
            var row = list.SceneObject.CreateChild($"Row{i}").AddComponent<RectTransform>();
            row.SizeDelta = new Vector2(50, 20 + i * 10);
            return row;
        }).ToArray();
        rows[1].SceneObject.SetActive(false);

        engine.Tick(0.016);

        // The hidden row takes neither height nor spacing: row 0 ends at 5 + 20 = 25 and row 2
        // starts at 25 + 4 = 29. It ends at 69, and the bottom padding makes 74. The width is 400
        // - 20 = 380 instead of the rows' own 50.
        Assert.Equal(new Rect(10, 5, 380, 20), rows[0].WorldRect);
        Assert.Equal(new Rect(10, 29, 380, 40), rows[2].WorldRect);
        Assert.Equal(74f, list.Size.Y);
    }

    [Fact]
    public void A_scroll_view_keeps_its_offset_within_the_overflow_and_scrolls_by_wheel_and_drag()
    {
        var viewport = engine.CreateObject("Viewport").AddComponent<RectTransform>();
        viewport.Place(Vector2.Zero, new Vector2(300, 200), Vector2.Zero);
        viewport.SceneObject.AddComponent<Image>();
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        var content = viewport.SceneObject.CreateChild("Content").AddComponent<RectTransform>();
        content.SizeDelta = new Vector2(0, 500);
        view.Content = content;

        engine.Input.MovePointer(new Vector2(150, 100));
        engine.Input.Scroll(-2);
        engine.Tick(0.016);
        // Two wheel steps move the content by 120, still inside the overflow of 500 - 200 = 300.
        Assert.Equal(120f, view.Offset.Y);

        engine.Input.PressPointer(new Vector2(150, 150));
        engine.Input.MovePointer(new Vector2(150, 50));
        // From press to release the pointer travels 550 upwards; 120 + 550 = 670 is cut back to
        // the overflow of 300.
        engine.Input.ReleasePointer(new Vector2(150, -400));
        engine.Tick(0.016);
        Assert.Equal(300f, view.Offset.Y);
        Assert.Equal(-300f, content.WorldRect.Y);

        view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(150f, view.Offset.Y);
    }

    [Theory]
    [InlineData(0, 3)]  // as many columns as fit: (330 + 10) / (100 + 10) = 3
    [InlineData(2, 2)]
    public void A_grid_fills_rows_left_to_right_and_fits_its_height(int columns, int expectedColumns)
    {
        var grid = engine.CreateObject("Grid").AddComponent<RectTransform>();
        grid.Place(Vector2.Zero, new Vector2(340, 0), Vector2.Zero);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = 10;
        layout.Padding = Thickness.All(5);
        layout.Columns = columns;
        layout.FitToContent = true;
        var cells = Enumerable.Range(0, 5).Select(i => grid.SceneObject.CreateChild($"Cell{i}").AddComponent<RectTransform>()).ToArray();

        engine.Render(new DrawList());

        // Integer division rounded up: five cells give (5 + 2) / 3 = 2 rows in three columns and
        // (5 + 1) / 2 = 3 rows in two.
        var rows = (5 + expectedColumns - 1) / expectedColumns;
        Assert.Equal(new Rect(5 + 110, 5, 100, 50), cells[1].WorldRect);
        Assert.Equal(new Rect(5, 5 + 60, 100, 50), cells[expectedColumns].WorldRect);
        // Each row takes 50 plus a gap of 10, except that the last has no gap, and the padding
        // adds 10: 120 for two rows, 180 for three.
        Assert.Equal(10 + rows * 60 - 10, grid.Size.Y);
    }

    [Fact]
    public void A_horizontal_group_lines_children_up_with_the_chosen_alignment()
    {
        var bar = engine.CreateObject("Bar").AddComponent<RectTransform>();
        bar.Place(Vector2.Zero, new Vector2(400, 100), Vector2.Zero);
        var group = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Spacing = 20;
        var items = Enumerable.Range(0, 2).Select(i =>
        {
            var item = bar.SceneObject.CreateChild($"Item{i}").AddComponent<RectTransform>();
            item.SizeDelta = new Vector2(100, 40);
            return item;
        }).ToArray();
        // The preferred width of 60 takes precedence over the 100 set as the item's size.
        items[1].SceneObject.AddComponent<LayoutElement>().PreferredWidth = 60;

        engine.Tick(0.016);

        // The items and their gap span 100 + 20 + 60 = 180, so centring starts them at (400 - 180)
        // / 2 = 110 and the second follows at 230. Vertically, (100 - 40) / 2 = 30.
        Assert.Equal(new Rect(110, 30, 100, 40), items[0].WorldRect);
        Assert.Equal(new Rect(230, 30, 60, 40), items[1].WorldRect);
    }
}
