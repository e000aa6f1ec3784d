namespace Inkbrawl.Engine;

/// <summary>A rectangle with rounded corners (radius 0 for sharp ones), filled and/or outlined.</summary>
public sealed class RoundedRectShape(Rect rect, float radius, Paint? fill, Paint? outline = null, float outlineWidth = 0f) : Shape
{
    /// <summary>The rectangle.</summary>
    public Rect Rect { get; } = rect;
    /// <summary>Corner radius, clamped to half the shorter side.</summary>
    public float Radius { get; } = radius;
    /// <summary>Fill, or null for outline only.</summary>
    public Paint? Fill { get; } = fill;
    /// <summary>Outline drawn inside the edge, or null.</summary>
    public Paint? Outline { get; } = outline;
    /// <summary>Outline width.</summary>
    public float OutlineWidth { get; } = outlineWidth;

    internal override void Tessellate(MeshBuilder mesh)
    {
        var r = Math.Clamp(Radius, 0f, MathF.Min(Rect.Width, Rect.Height) / 2f);
        var outer = Paths.RoundedRect(Rect, r);
        var outlined = Outline is not null && OutlineWidth > 0f;
        if (Fill is { } fill)
        {
            mesh.FillConvex(outer, fill);
            // An outline brings its own soft edge over the fill's.
            if (!outlined) mesh.Fringe(outer, fill);
        }
        if (Outline is { } outline && outlined)
        {
            var w = MathF.Min(OutlineWidth, MathF.Min(Rect.Width, Rect.Height) / 2f);
            var inner = Paths.RoundedRect(new Rect(Rect.X + w, Rect.Y + w, Rect.Width - 2 * w, Rect.Height - 2 * w), MathF.Max(0f, r - w), Paths.CornerSegments(r));
            mesh.FillRing(outer, inner, outline);
        }
    }
}
