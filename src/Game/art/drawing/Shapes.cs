using System.Numerics;

namespace Inkbrawl.Art.Drawing;

/// <summary>Point lists for the outlines the art is built from.</summary>
public static class Shapes
{
    /// <summary>Points around an ellipse, clockwise on screen, starting at its right.</summary>
    public static Vector2[] Ellipse(Vector2 center, Vector2 radii, int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            points[i] = center + new Vector2(radii.X * MathF.Cos(a), radii.Y * MathF.Sin(a));
        }
        return points;
    }

    /// <summary>An arc of points from one angle to another (radians, clockwise on screen from +x).</summary>
    public static IEnumerable<Vector2> Arc(Vector2 center, float radius, float from, float to, int segments)
    {
        for (var i = 0; i <= segments; i++)
        {
            var a = from + (to - from) * i / segments;
            yield return center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    /// <summary>A bar with round ends between two points.</summary>
    public static Vector2[] Capsule(Vector2 from, Vector2 to, float radius) => Taper(from, to, radius, radius);

    /// <summary>A bar with round ends whose radius changes from one end to the other.</summary>
    public static Vector2[] Taper(Vector2 from, Vector2 to, float fromRadius, float toRadius)
    {
        var d = to - from;
        var angle = d.LengthSquared() < 1e-6f ? 0f : MathF.Atan2(d.Y, d.X);
        var half = MathF.PI / 2f;
        return Arc(to, toRadius, angle - half, angle + half, 8)
            .Concat(Arc(from, fromRadius, angle + half, angle + 3f * half, 8))
            .ToArray();
    }

    /// <summary>A star with the given number of points.</summary>
    public static Vector2[] Star(Vector2 center, float outer, float inner, int points, float turn = -MathF.PI / 2f)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < points * 2; i++)
        {
            var a = turn + MathF.PI * i / points;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = center + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return result;
    }

    /// <summary>A regular polygon.</summary>
    public static Vector2[] Regular(Vector2 center, float radius, int sides, float turn = -MathF.PI / 2f)
    {
        var result = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = turn + MathF.Tau * i / sides;
            result[i] = center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return result;
    }

    /// <summary>A flame tongue standing on its base, pointing up (−y).</summary>
    public static Vector2[] Flame(Vector2 baseCenter, float width, float height)
    {
        var w = width / 2f;
        return
        [
            baseCenter + new Vector2(-w, 0f),
            baseCenter + new Vector2(-w * 0.9f, -height * 0.35f),
            baseCenter + new Vector2(-w * 0.35f, -height * 0.6f),
            baseCenter + new Vector2(-w * 0.15f, -height * 0.45f),
            baseCenter + new Vector2(0f, -height),
            baseCenter + new Vector2(w * 0.4f, -height * 0.55f),
            baseCenter + new Vector2(w * 0.6f, -height * 0.7f),
            baseCenter + new Vector2(w * 0.95f, -height * 0.3f),
            baseCenter + new Vector2(w, 0f),
            baseCenter + new Vector2(0f, height * 0.15f),
        ];
    }

    /// <summary>A crescent opening to +x: a disc minus the same disc moved right by the thickness.</summary>
    public static Vector2[] Crescent(Vector2 center, float radius, float thickness)
    {
        // Both circles meet where cos(a) = t / 2r, on the outer circle at ±a and on the inner one at π ∓ a.
        var a = MathF.Acos(Math.Clamp(thickness / (2f * radius), 0f, 1f));
        var outer = Arc(center, radius, a, MathF.Tau - a, 16);
        var inner = Arc(center + new Vector2(thickness, 0f), radius, MathF.Tau - (MathF.PI - a), MathF.PI - a, 14);
        return outer.Concat(inner.Skip(1).SkipLast(1)).ToArray();
    }

    /// <summary>A smooth closed outline through the points (a Catmull-Rom curve), for soft, drawn-looking shapes.</summary>
    public static Vector2[] Smooth(IReadOnlyList<Vector2> points, int steps = 5)
    {
        var n = points.Count;
        var result = new Vector2[n * steps];
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            for (var s = 0; s < steps; s++)
                result[i * steps + s] = CatmullRom(p0, p1, p2, p3, (float)s / steps);
        }
        return result;
    }

    /// <summary>A smooth open curve through the points, ends included.</summary>
    public static Vector2[] SmoothOpen(IReadOnlyList<Vector2> points, int steps = 5)
    {
        var n = points.Count;
        var result = new List<Vector2>();
        for (var i = 0; i < n - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p3 = points[Math.Min(i + 2, n - 1)];
            for (var s = 0; s < steps; s++) result.Add(CatmullRom(p0, points[i], points[i + 1], p3, (float)s / steps));
        }
        result.Add(points[n - 1]);
        return result.ToArray();
    }

    /// <summary>The outline moved outwards by a distance along its corners' normals (sharp corners are limited), for ink lines.</summary>
    public static Vector2[] Grown(IReadOnlyList<Vector2> points, float distance)
    {
        var n = points.Count;
        var area = 0f;
        for (var i = 0; i < n; i++) area += points[i].X * points[(i + 1) % n].Y - points[(i + 1) % n].X * points[i].Y;
        // Outward is to the left or right of travel depending on the winding.
        var side = area >= 0f ? 1f : -1f;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var previous = points[(i + n - 1) % n];
            var current = points[i];
            var next = points[(i + 1) % n];
            var a = Normal(current - previous);
            var b = Normal(next - current);
            var bisector = a + b;
            if (bisector.LengthSquared() < 1e-6f) bisector = a;
            bisector = Vector2.Normalize(bisector);
            var cos = Vector2.Dot(bisector, a);
            var reach = distance / MathF.Max(cos, 0.5f);
            result[i] = current + side * bisector * reach;
        }
        return result;
    }

    /// <summary>The outline of a band of a width along a polyline (square ends), for lines drawn as polygons.</summary>
    public static Vector2[] Ribbon(IReadOnlyList<Vector2> points, float width)
    {
        var n = points.Count;
        var left = new Vector2[n];
        var right = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = i > 0 ? Normal(points[i] - points[i - 1]) : Normal(points[1] - points[0]);
            var b = i < n - 1 ? Normal(points[i + 1] - points[i]) : a;
            var bisector = a + b;
            bisector = bisector.LengthSquared() < 1e-6f ? a : Vector2.Normalize(bisector);
            var reach = width / 2f / MathF.Max(Vector2.Dot(bisector, a), 0.5f);
            left[i] = points[i] + bisector * reach;
            right[i] = points[i] - bisector * reach;
        }
        return left.Concat(right.Reverse()).ToArray();
    }

    private static Vector2 Normal(Vector2 edge) =>
        edge.LengthSquared() < 1e-9f ? Vector2.Zero : Vector2.Normalize(new Vector2(edge.Y, -edge.X));

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
