using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>
/// Finds the soft-edge strips of a sprite that a later opaque convex fill of the same sprite covers whole: an edge
/// where one part of a figure tucks under another. They would be drawn and then painted over, so they are left out.
/// </summary>
/// <remarks>
/// A strip reaches one screen pixel out from its edge; the sprite's scale is not known here, so it counts as covered
/// only with <see cref="Reach"/> sprite units to spare, a pixel at any scale down to a quarter.
/// </remarks>
internal sealed class HiddenFringes
{
    private const float Reach = 4f;

    private readonly record struct Cover(int Shape, int First, int Count, Rect Bounds);

    private readonly record struct Strip(int Shape, int Vertex, Vector2 A, Vector2 B, Vector2 OuterA, Vector2 OuterB);

    private readonly List<Cover> covers = new();
    private readonly List<Vector2> coverPoints = new();
    private readonly List<Strip> strips = new();
    private readonly List<int> covered = new();
    private int shape;

    /// <summary>True when some strip may be covered: a cover came after it.</summary>
    public bool Any => covers.Count > 0 && strips.Count > 0 && covers[^1].Shape > strips[0].Shape;

    public void NextShape() => shape++;

    public void AddCover(IReadOnlyList<Vector2> path)
    {
        if (path.Count < 3) return;
        var first = coverPoints.Count;
        var min = path[0];
        var max = path[0];
        foreach (var p in path)
        {
            coverPoints.Add(p);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        covers.Add(new Cover(shape, first, path.Count, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y)));
    }

    /// <summary>A strip from the edge a-b whose outer side moves out along outA/outB, starting at the given vertex.</summary>
    public void AddFringe(int vertex, Vector2 a, Vector2 b, Vector2 outA, Vector2 outB) =>
        strips.Add(new Strip(shape, vertex, a, b, a + outA * Reach, b + outB * Reach));

    /// <summary>The first vertex of each covered strip, in order.</summary>
    public List<int> Covered()
    {
        covered.Clear();
        var firstLater = 0;
        foreach (var strip in strips)
        {
            while (firstLater < covers.Count && covers[firstLater].Shape <= strip.Shape) firstLater++;
            for (var c = firstLater; c < covers.Count; c++)
            {
                if (!Covers(covers[c], strip)) continue;
                covered.Add(strip.Vertex);
                break;
            }
        }
        return covered;
    }

    public void Clear()
    {
        covers.Clear();
        coverPoints.Clear();
        strips.Clear();
        shape = 0;
    }

    private bool Covers(Cover cover, Strip strip) =>
        Inside(cover, strip.A) && Inside(cover, strip.B) && Inside(cover, strip.OuterA) && Inside(cover, strip.OuterB);

    // Inside a convex outline of either winding: on the same side of every edge.
    private bool Inside(Cover cover, Vector2 p)
    {
        var bounds = cover.Bounds;
        if (p.X < bounds.X || p.X > bounds.XMax || p.Y < bounds.Y || p.Y > bounds.YMax) return false;
        var sign = 0;
        for (var i = 0; i < cover.Count; i++)
        {
            var a = coverPoints[cover.First + i];
            var b = coverPoints[cover.First + (i + 1) % cover.Count];
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (cross == 0f) continue;
            var s = cross > 0f ? 1 : -1;
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return sign != 0;
    }
}
