using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Lines the children up along one axis: a row or a column.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly List<(RectTransform Rect, Vector2 Size)> items = new();
    private readonly bool vertical;

    // The arithmetic below works in a frame whose X is the stacking axis; a column swaps the axes in and out.
    private protected LinearLayoutGroup(bool vertical) => this.vertical = vertical;

    private Vector2 Swap(Vector2 v) => vertical ? new Vector2(v.Y, v.X) : v;

    internal override void Arrange()
    {
        var rt = SceneObject.RectTransform!;
        var count = Collect(items);
        var total = Spacing * Math.Max(0, count - 1);
        foreach (var item in items) total += Swap(item.Size).X;
        var size = Swap(rt.Size);
        var padStart = Swap(new Vector2(Padding.Left, Padding.Top));
        var padTotal = Swap(new Vector2(Padding.Horizontal, Padding.Vertical));
        if (FitToContent)
        {
            size = size with { X = total + padTotal.X };
            rt.SetSize(Swap(size));
        }
        var (alignX, alignY) = TextLayout.Alignment(ChildAlignment);
        var align = Swap(new Vector2(alignX, alignY));
        var innerCross = size.Y - padTotal.Y;
        var along = padStart.X + (size.X - padTotal.X - total) * align.X;
        foreach (var (child, childSize) in items)
        {
            var own = Swap(childSize);
            var cross = ControlChildCrossSize ? innerCross : own.Y;
            Put(child, Swap(new Vector2(along, padStart.Y + (innerCross - cross) * align.Y)), Swap(new Vector2(own.X, cross)));
            along += own.X + Spacing;
        }
    }
}
