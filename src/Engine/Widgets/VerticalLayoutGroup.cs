using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Stacks the children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    private readonly List<(RectTransform Rect, Vector2 Size)> items = new();

    internal override void Arrange()
    {
        var rt = SceneObject.RectTransform!;
        var count = Collect(items);
        var total = Spacing * Math.Max(0, count - 1);
        foreach (var item in items) total += item.Size.Y;
        var size = rt.Size;
        if (FitToContent)
        {
            size = size with { Y = total + Padding.Vertical };
            rt.SetSize(size);
        }
        var (alignX, alignY) = TextLayout.Alignment(ChildAlignment);
        var innerWidth = size.X - Padding.Horizontal;
        var y = Padding.Top + (size.Y - Padding.Vertical - total) * alignY;
        foreach (var (child, childSize) in items)
        {
            var width = ControlChildCrossSize ? innerWidth : childSize.X;
            Put(child, new Vector2(Padding.Left + (innerWidth - width) * alignX, y), new Vector2(width, childSize.Y));
            y += childSize.Y + Spacing;
        }
    }
}
