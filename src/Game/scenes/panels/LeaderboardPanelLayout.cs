/*
 * Builds the leaderboard page under a given parent and returns its panel with the widgets filled
 * in. Build places the title, tabs and well, then calls Heads for the column titles, List for the
 * empty scroll view and Row for the player's own standing. List rows are not made here: the panel
 * gets Row as a delegate and supplies the parent itself. Heads and rows both take their boxes from
 * the Columns table through Column, so a change there moves titles and values together.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Leaderboard;
using Inkbrawl.Text;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The leaderboard page between the two bars, top to bottom: the title ribbon, the three world tabs, and a dark well
/// with the column heads, the scrolling list of standings and, under a rule, the player's own standing.
/// </summary>
public static class LeaderboardPanelLayout
{
    private static readonly Vector2 TabSize = new(214f, 88f);
    private static readonly Vector2 WellSize = new(684f, 752f);
    private static readonly Vector2 RowSize = new(640f, 86f);
    /// <summary>
    /// The tabs start at 262 and are 88 high, so they end at 350, and the well begins 10 units
    /// below them.
    /// </summary>
    private const float WellTop = 360f;
    private const float HeadHeight = 52f;
    /// <summary>
    /// Strip kept free at the well's foot for the player's own standing; the rule, the list's lower
    /// inset and the status text's inset are all measured from it.
    /// </summary>
    private const float OwnHeight = 112f;

    // Column boxes inside a row: rank, name, levels won, total wins.
    private static readonly (float Left, float Width)[] Columns = [(30f, 80f), (118f, 300f), (424f, 100f), (528f, 100f)];

    public static UILeaderboardPanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "LeaderboardPanel");
        var panel = root.AddComponent<UILeaderboardPanel>();
        (_, panel.lblTitle) = MenuLayout.TitleBar(root, "TitleBar", new Vector2(660f, 106f), new Vector2(0f, 140f), InkPalette.GoldGloss, inset: 60f);
        panel.lblTitle.Text = TextManager.GetLocalizedTextMain("LEADERBOARD_TITLE");
        (panel.embTab, panel.embTabImage) = MenuLayout.WorldTab(root, "EmbTab", -1, "WORLD_EMBERFALL", TabSize, 262f);
        (panel.swdTab, panel.swdTabImage) = MenuLayout.WorldTab(root, "SwdTab", 0, "WORLD_STARWARDEN", TabSize, 262f);
        (panel.bossesTab, panel.bossesTabImage) = MenuLayout.WorldTab(root, "BossesTab", 1, "WORLD_BOSSES", TabSize, 262f);

        var well = UiBuilder.Placed(root, "Well", MenuLayout.Top, WellSize, new Vector2(0f, WellTop));
        UiBuilder.AddImage(well, MenuArt.Well(WellSize));
        Heads(well);
        panel.scroll = List(well);
        // Lies over the list area, inset 40 further than the head and own strips, and starts
        // empty.
        panel.lblStatus = UiBuilder.AddLabel(UiBuilder.Stretched(well, "LblStatus", 40f, HeadHeight + 40f, 40f, OwnHeight + 40f), "", 36f,
            InkPalette.Paper.WithAlpha(0.85f), TextAnchor.MiddleCenter, bold: true);

        var rule = UiBuilder.Placed(well, "Rule", MenuLayout.Bottom, new Vector2(WellSize.X - 40f, 3f), new Vector2(0f, -OwnHeight));
        UiBuilder.AddImage(rule, null, InkPalette.Violet);
        // The box is 112 - 14 = 98 high and sits 6 above the well's bottom edge, which leaves 8
        // between it and the rule.
        var own = UiBuilder.Placed(well, "OwnStanding", MenuLayout.Bottom, new Vector2(RowSize.X, OwnHeight - 14f), new Vector2(0f, -6f));
        panel.ownRow = Row(own, "OwnRow");
        // Shares its box with ownRow and is added after it, so when both are active the text lies
        // across the row.
        panel.lblOwnStatus = UiBuilder.AddLabel(UiBuilder.Stretched(own, "LblOwnStatus", 20f, 8f, 20f, 8f), "", 32f, InkPalette.Paper,
            TextAnchor.MiddleCenter, bold: true);
        MenuLayout.Fit(panel.lblOwnStatus, 20f);
        // Rows for the list come from the same method as the own row, so both kinds keep one look.
        panel.makeRow = content => Row(content, "Row");
        // Called last, once the widgets above are assigned.
        panel.BuildFields();
        return panel;
    }

    private static void Heads(SceneObject well)
    {
        var heads = UiBuilder.Placed(well, "Heads", MenuLayout.Top, new Vector2(RowSize.X, HeadHeight), new Vector2(0f, 10f));
        // Runs parallel to Columns: entry i titles column i. A new column needs an id here too, or
        // the loop would run past the end of this array.
        string[] ids = ["LEADERBOARD_RANK", "LEADERBOARD_PLAYER", "LEADERBOARD_LEVELS", "LEADERBOARD_WINS"];
        for (var i = 0; i < Columns.Length; i++)
        {
            var label = UiBuilder.AddLabel(Column(heads, "Head" + i, i), TextManager.GetLocalizedTextMain(ids[i]), 26f, InkPalette.Sunlight,
                i == 1 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, bold: true);
            MenuLayout.Fit(label, 16f).Wrap = false;
        }
    }

    private static ScrollView List(SceneObject well)
    {
        // The insets leave 752 - 66 - 120 = 566 units of height. Six rows of 86 with gaps of 8 and
        // the top padding of 4 take 560, so six fit at once.
        var viewport = UiBuilder.Stretched(well, "List", 12f, HeadHeight + 14f, 12f, OwnHeight + 8f);
        var scroll = viewport.AddComponent<ScrollView>();
        // The viewport needs a picture of its own: the wheel and drags reach a scroll view only where something is hit.
        UiBuilder.AddImage(viewport, null, Color.Clear);
        var content = viewport.CreateChild("Rows");
        var rect = content.AddComponent<RectTransform>();
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 8f;
        rows.Padding = new Thickness(4f, 4f, 4f, 8f);
        rows.ControlChildCrossSize = true;
        // The content grows with its rows, which gives the scroll view something taller than the
        // viewport to scroll.
        rows.FitToContent = true;
        rows.ChildAlignment = TextAnchor.UpperCenter;
        scroll.Content = rect;
        return scroll;
    }

    private static LeaderboardRow Row(SceneObject parent, string name)
    {
        var root = UiBuilder.Placed(parent, name, MenuLayout.Top, RowSize);
        // Tells the list's layout group how high the row is; the own row stands in no group and
        // takes its height from RowSize above.
        root.AddComponent<LayoutElement>().PreferredHeight = RowSize.Y;
        UiBuilder.AddImage(root, MenuArt.RowPlate(RowSize, Color.Clear)).RaycastTarget = false;
        // The sprite is drawn at exactly the size of its box, 12 by 52, so both sizes must change
        // together or the rounded ends stretch.
        var band = UiBuilder.AddImage(UiBuilder.Placed(root, "Band", new Vector2(0f, 0.5f), new Vector2(12f, RowSize.Y - 34f), new Vector2(14f, -4f)),
            LeaderboardArt.Band(new Vector2(12f, RowSize.Y - 34f)));
        band.RaycastTarget = false;
        var rank = Cell(root, "Rank", 0, 40f, TextAnchor.MiddleCenter, InkPalette.Plum);
        var player = Cell(root, "Name", 1, 34f, TextAnchor.MiddleLeft, InkPalette.Night);
        var levels = Cell(root, "Levels", 2, 36f, TextAnchor.MiddleCenter, InkPalette.Dusk);
        var wins = Cell(root, "Wins", 3, 36f, TextAnchor.MiddleCenter, InkPalette.Dusk);
        return new LeaderboardRow(root, band, rank, player, levels, wins);
    }

    private static Label Cell(SceneObject row, string name, int column, float size, TextAnchor alignment, Color color)
    {
        var label = UiBuilder.AddLabel(Column(row, name, column), "", size, color, alignment, bold: true);
        MenuLayout.Fit(label, 18f).Wrap = false;
        return label;
    }

    /// <summary>
    /// Makes an empty cell at a column's left edge, centred in the row's height and lifted by 4
    /// like the band. The column must be 0 to 3, an index into Columns.
    /// </summary>
    private static SceneObject Column(SceneObject row, string name, int column)
    {
        var (left, width) = Columns[column];
        var cell = row.CreateChild(name);
        cell.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(width, 60f), new Vector2(left, -4f));
        return cell;
    }
}
