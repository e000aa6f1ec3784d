using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Lines the children up left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    private readonly List<(RectTransform Rect, Vector2 Size)> items = new();

    internal override void Arrange()
    {
        var rt = SceneObject.RectTransform!;
        var count = Collect(items);
        var total = Spacing * Math.Max(0, count - 1);
        foreach (var item in items) total += item.Size.X;
        var size = rt.Size;
        if (FitToContent)
        {
            size = size with { X = total + Padding.Horizontal };
            rt.SetSize(size);
        }
        var (alignX, alignY) = TextLayout.Alignment(ChildAlignment);
        var innerHeight = size.Y - Padding.Vertical;
        var x = Padding.Left + (size.X - Padding.Horizontal - total) * alignX;
        foreach (var (child, childSize) in items)
        {
            var height = ControlChildCrossSize ? innerHeight : childSize.Y;
            Put(child, new Vector2(x, Padding.Top + (innerHeight - height) * alignY), new Vector2(childSize.X, height));
            x += childSize.X + Spacing;
        }
    }
}
