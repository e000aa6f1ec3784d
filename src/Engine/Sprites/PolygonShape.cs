using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A simple polygon (convex or not, no self-crossings), filled and/or outlined.</summary>
public sealed class PolygonShape(IReadOnlyList<Vector2> points, Paint? fill, Paint? outline = null, float outlineWidth = 0f) : Shape
{
    /// <summary>Corner points in order.</summary>
    public IReadOnlyList<Vector2> Points { get; } = points.ToArray();
    /// <summary>Fill, or null for outline only.</summary>
    public Paint? Fill { get; } = fill;
    /// <summary>Outline centred on the edges, or null.</summary>
    public Paint? Outline { get; } = outline;
    /// <summary>Outline width.</summary>
    public float OutlineWidth { get; } = outlineWidth;

    internal override void Tessellate(MeshBuilder mesh)
    {
        if (Points.Count < 3) return;
        var outlined = Outline is not null && OutlineWidth > 0f;
        if (Fill is { } fill)
        {
            mesh.FillPolygon(Points, fill);
            // A centred outline covers the fill's edge.
            if (!outlined) mesh.Fringe(Points, fill);
        }
        if (Outline is { } outline && OutlineWidth > 0f) mesh.Stroke(Points, closed: true, OutlineWidth, outline);
    }
}
