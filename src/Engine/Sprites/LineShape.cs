using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A line through points with a width and round joins; optionally closed.</summary>
public sealed class LineShape(IReadOnlyList<Vector2> points, float width, Paint paint, bool closed = false) : Shape
{
    /// <summary>Points in order.</summary>
    public IReadOnlyList<Vector2> Points { get; } = points.ToArray();
    /// <summary>Line width.</summary>
    public float Width { get; } = width;
    /// <summary>Line paint.</summary>
    public Paint Paint { get; } = paint;
    /// <summary>Whether the last point joins the first.</summary>
    public bool Closed { get; } = closed;

    internal override void Tessellate(MeshBuilder mesh)
    {
        if (Points.Count >= 2 && Width > 0f) mesh.Stroke(Points, Closed, Width, Paint);
    }
}
