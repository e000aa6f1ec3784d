using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A viewport that clips its children and scrolls its content by wheel or drag.</summary>
/// <remarks>
/// Put it on the viewport object and set <see cref="Content"/> to a child rectangle; the content is pinned to the
/// viewport's top-left corner and moved by <see cref="Offset"/>, which is kept between 0 and the overflow.
/// </remarks>
public sealed class ScrollView : Component
{
    private RectTransform? content;
    private Vector2 offset;

    /// <summary>The scrolled child rectangle.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            if (content == null) return;
            content.Pivot = Vector2.Zero;
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = Horizontal ? Vector2.Zero : new Vector2(1f, 0f);
            if (!Horizontal) content.SizeDelta = content.SizeDelta with { X = 0f };
            Apply();
        }
    }

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;
    /// <summary>Scrolls left and right; set it before <see cref="Content"/>, which is otherwise stretched to the viewport's width.</summary>
    public bool Horizontal { get; set; }
    /// <summary>Design pixels per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>How far the content is scrolled, in design pixels from the top-left.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Apply();
        }
    }

    /// <summary>The largest offset: how much the content overflows the viewport.</summary>
    public Vector2 MaxOffset
    {
        get
        {
            if (content == null || SceneObject.RectTransform == null) return Vector2.Zero;
            return Vector2.Max(Vector2.Zero, content.Size - SceneObject.RectTransform.Size);
        }
    }

    /// <summary>Vertical position as a fraction: 0 at the top, 1 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => MaxOffset.Y <= 0f ? 0f : offset.Y / MaxOffset.Y;
        set => Offset = offset with { Y = Math.Clamp(value, 0f, 1f) * MaxOffset.Y };
    }

    /// <summary>Horizontal position as a fraction: 0 at the left, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => MaxOffset.X <= 0f ? 0f : offset.X / MaxOffset.X;
        set => Offset = offset with { X = Math.Clamp(value, 0f, 1f) * MaxOffset.X };
    }

    /// <summary>Scrolls by wheel steps (positive = towards the top).</summary>
    public void ScrollByWheel(float steps)
    {
        if (Vertical) Offset = offset with { Y = offset.Y - steps * ScrollSensitivity };
        else if (Horizontal) Offset = offset with { X = offset.X - steps * ScrollSensitivity };
    }

    internal override void OnAttached() => SceneObject.GetOrAddComponent<RectTransform>();

    // Clamps the offset to the content's current size and moves the content there.
    internal void Apply()
    {
        var max = MaxOffset;
        offset = new Vector2(Horizontal ? Math.Clamp(offset.X, 0f, max.X) : 0f, Vertical ? Math.Clamp(offset.Y, 0f, max.Y) : 0f);
        if (content != null) content.AnchoredPosition = -offset;
    }
}
