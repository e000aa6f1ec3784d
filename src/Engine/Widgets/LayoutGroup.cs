using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Arranges the active child rectangles of its object in a row or column after every tick.</summary>
public abstract class LayoutGroup : Component
{
    /// <summary>Space between the group's edges and its children.</summary>
    public Thickness Padding { get; set; }
    /// <summary>Space between consecutive children.</summary>
    public float Spacing { get; set; }
    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Stretch every child across the group (the axis the children are not stacked along).</summary>
    public bool ControlChildCrossSize { get; set; }
    /// <summary>Resize the group along the stacking axis to hold its children exactly.</summary>
    public bool FitToContent { get; set; }

    internal override void OnAttached() => SceneObject.GetOrAddComponent<RectTransform>();

    internal abstract void Arrange();

    // Collects the children that take part, with their current sizes.
    private protected int Collect(List<(RectTransform Rect, Vector2 Size)> into)
    {
        into.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is var child && child.ActiveSelf && child.RectTransform is { } rt && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
                into.Add((rt, child.GetComponent<LayoutElement>()?.SizeOr(rt.Size) ?? rt.Size));
        return into.Count;
    }

    // Places a child's rectangle at a top-left position with a size, pinned to the group's top-left corner.
    private protected static void Put(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        child.AnchoredPosition = topLeft + child.Pivot * size;
    }
}
