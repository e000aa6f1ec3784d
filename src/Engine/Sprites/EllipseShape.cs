using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>An ellipse (a circle when both radii match), filled and/or outlined.</summary>
public sealed class EllipseShape(Vector2 center, Vector2 radii, Paint? fill, Paint? outline = null, float outlineWidth = 0f) : Shape
{
    /// <summary>Centre point.</summary>
    public Vector2 Center { get; } = center;
    /// <summary>Horizontal and vertical radius.</summary>
    public Vector2 Radii { get; } = radii;
    /// <summary>Fill, or null for outline only.</summary>
    public Paint? Fill { get; } = fill;
    /// <summary>Outline drawn inside the edge, or null.</summary>
    public Paint? Outline { get; } = outline;
    /// <summary>Outline width.</summary>
    public float OutlineWidth { get; } = outlineWidth;

    internal override void Tessellate(MeshBuilder mesh)
    {
        var segments = Paths.EllipseSegments(Radii);
        var outer = Paths.Ellipse(Center, Radii, segments);
        var outlined = Outline is not null && OutlineWidth > 0f;
        if (Fill is { } fill)
        {
            mesh.FillConvex(outer, fill, Center);
            // An outline brings its own soft edge over the fill's.
            if (!outlined) mesh.Fringe(outer, fill);
        }
        if (Outline is { } outline && outlined)
        {
            var w = MathF.Min(OutlineWidth, MathF.Min(Radii.X, Radii.Y));
            mesh.FillRing(outer, Paths.Ellipse(Center, Radii - new Vector2(w), segments), outline);
        }
    }
}
