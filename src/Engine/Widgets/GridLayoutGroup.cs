/*
 * Puts the collected children into equal cells that replace their own sizes. Arrange derives
 * columns and rows from the count and width, optionally fits the height, then aligns the block of
 * cells as a whole.
 */
using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Places the children in equal cells, row by row.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private readonly List<(RectTransform Rect, Vector2 Size)> items = new();

    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    internal override void Arrange()
    {
        var rt = SceneObject.RectTransform!;
        var count = Collect(items);
        var size = rt.Size;
        // A row of n cells has n - 1 gaps, so one extra Spacing evens the division: inner width
        // 320, cells 100, spacing 10 gives 330 / 110 = 3.
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((size.X - Padding.Horizontal + Spacing) / (CellSize.X + Spacing)));
        // Rounds up: 7 children in 3 columns need 9 / 3 = 3 rows.
        var rows = (count + columns - 1) / columns;
        var usedWidth = Math.Min(columns, count) * (CellSize.X + Spacing) - (count > 0 ? Spacing : 0f);
        var usedHeight = rows * (CellSize.Y + Spacing) - (rows > 0 ? Spacing : 0f);
        if (FitToContent)
        {
            // Width stays, since the column count may derive from it.
            size = size with { Y = usedHeight + Padding.Vertical };
            rt.SetSize(size);
        }
        var (alignX, alignY) = TextLayout.Alignment(ChildAlignment);
        var left = Padding.Left + (size.X - Padding.Horizontal - usedWidth) * alignX;
        var top = Padding.Top + (size.Y - Padding.Vertical - usedHeight) * alignY;
        for (var i = 0; i < count; i++)
        {
            var cell = new Vector2(left + i % columns * (CellSize.X + Spacing), top + i / columns * (CellSize.Y + Spacing));
            Put(items[i].Rect, cell, CellSize);
        }
    }
}
