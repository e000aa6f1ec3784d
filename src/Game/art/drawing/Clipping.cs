/*
 * Clips by running the polygon through one outline edge after another: each pass takes the
 * previous pass's points, keeps those on the inner side and adds a crossing wherever a side leaves
 * or enters. Side decides which half-plane a point is in, SignedArea tells which sign means
 * inside, and Intersect finds the crossings.
 */
using System.Numerics;

namespace Inkbrawl.Art.Drawing;

/// <summary>Cuts polygons to convex outlines (Sutherland–Hodgman).</summary>
public static class Clipping
{
    /// <summary>The part of a polygon inside a convex outline; empty when nothing is inside.</summary>
    public static Vector2[] ToConvex(IReadOnlyList<Vector2> subject, IReadOnlyList<Vector2> convex)
    {
        var output = subject.ToList();
        // Side is positive inside an outline of positive area and negative inside one of negative
        // area, so multiplying by this sign lets either winding work.
        var orientation = MathF.Sign(SignedArea(convex));
        for (var e = 0; e < convex.Count && output.Count > 0; e++)
        {
            var a = convex[e];
            var b = convex[(e + 1) % convex.Count];
            var input = output;
            output = new List<Vector2>(input.Count + 4);
            for (var i = 0; i < input.Count; i++)
            {
                var current = input[i];
                // Adding Count - 1 before the modulo wraps index 0 to the last point, so the
                // closing side is clipped too.
                var previous = input[(i + input.Count - 1) % input.Count];
                var currentIn = Side(a, b, current) * orientation >= 0f;
                var previousIn = Side(a, b, previous) * orientation >= 0f;
                if (currentIn)
                {
                    // The crossing goes in before the current point to keep the outline's order.
                    if (!previousIn) output.Add(Intersect(previous, current, a, b));
                    output.Add(current);
                }
                else if (previousIn)
                {
                    output.Add(Intersect(previous, current, a, b));
                }
            }
        }
        return output.ToArray();
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vector2 Intersect(Vector2 p, Vector2 q, Vector2 a, Vector2 b)
    {
        var sp = Side(a, b, p);
        var sq = Side(a, b, q);
        // The callers pass points on opposite sides, so the divisor is not zero: distances 3 and
        // -1 give t = 0.75.
        var t = sp / (sp - sq);
        return p + (q - p) * t;
    }

    private static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2f;
    }
}
