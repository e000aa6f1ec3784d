using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A widget's rectangle, anchored to the parent's rectangle, in design pixels.</summary>
/// <remarks>
/// Normalised coordinates run from (0,0) at the top-left to (1,1) at the bottom-right. A root widget's parent rectangle
/// is the 720×1280 design surface; under an object without a rectangle it is an empty rectangle at that object's origin,
/// so <see cref="SizeDelta"/> is then simply the size. The object's local origin is the pivot.
/// </remarks>
public sealed class RectTransform : Component
{
    /// <summary>Top-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    /// <summary>Bottom-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    /// <summary>The point of this rectangle that sits at the anchored position, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Size added to the span between the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
    /// <summary>Offset of the pivot from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Stretches over the whole parent rectangle, inset by the given margins (left, top, right, bottom).</summary>
    public void Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
    }

    /// <summary>Places a fixed-size rectangle with its pivot at an anchor point plus an offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        SetAnchor(anchor);
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Current size in local design pixels.</summary>
    public Vector2 Size => SizeIn(ParentRectOf(SceneObject));

    /// <summary>The rectangle in local coordinates (the pivot is the origin).</summary>
    public Rect LocalRect => LocalRectIn(ParentRectOf(SceneObject));

    /// <summary>The rectangle's bounding box on the design surface.</summary>
    public Rect WorldRect => LocalRect.Transformed(Transform.LocalToWorld);

    /// <summary>Whether a design-surface point falls inside the (possibly rotated) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => LocalRect.Contains(Transform.InverseTransformPoint(world));

    /// <summary>Sets the current size, keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentRectOf(SceneObject);
        SizeDelta = size - (AnchorMax - AnchorMin) * parent.Size;
    }

    internal Vector2 SizeIn(Rect parent) => (AnchorMax - AnchorMin) * parent.Size + SizeDelta;

    internal Rect LocalRectIn(Rect parent)
    {
        var size = SizeIn(parent);
        return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    internal Vector2 PivotInParent(Rect parent)
    {
        var min = parent.PointAt(AnchorMin);
        var max = parent.PointAt(AnchorMax);
        return Vector2.Lerp(min, max, Pivot) + AnchoredPosition;
    }

    internal static Rect DesignRect => new(0f, 0f, EngineSettings.DesignWidth, EngineSettings.DesignHeight);

    // The rectangle children of this object anchor to, in this object's local space.
    internal static Rect ChildRectOf(SceneObject? parent)
    {
        if (parent == null) return DesignRect;
        var rect = parent.RectTransform;
        return rect == null ? default : rect.LocalRectIn(ChildRectOf(parent.Parent));
    }

    internal static Rect ParentRectOf(SceneObject obj) => ChildRectOf(obj.Parent);
}
