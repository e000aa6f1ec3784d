/*
 * Cuts a triangle against the three edges of a clip triangle in turn, each pass reading the
 * polygon left by the one before. New corners get colours blended along the cut side, and the
 * result goes to the draw list as a fan. Clipping happens before the world matrix is applied, so
 * both triangles must be in the same local space.
 */
using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Clips coloured triangles to a convex clip triangle (Sutherland–Hodgman), keeping colours interpolated.</summary>
internal static class TriangleClipper
{
    /// <summary>
    /// Each of the three cuts adds at most one corner to a convex polygon, so 3 grows to 6 at most
    /// and fits.
    /// </summary>
    private const int MaxPoints = 9;

    // Clips (a, b, c) to the clip triangle and fans the remaining polygon into the list through the world matrix.
    public static void ClipInto(DrawList list, Matrix3x2 world, MeshVertex a, MeshVertex b, MeshVertex c, in ClipTriangle clip, Color tint, float alpha)
    {
        Span<Vector2> points = stackalloc Vector2[MaxPoints];
        Span<Color> colors = stackalloc Color[MaxPoints];
        Span<Vector2> nextPoints = stackalloc Vector2[MaxPoints];
        Span<Color> nextColors = stackalloc Color[MaxPoints];
        points[0] = a.Position; points[1] = b.Position; points[2] = c.Position;
        colors[0] = a.Color; colors[1] = b.Color; colors[2] = c.Color;
        var count = 3;
        // Multiplying by this sign makes the inside non-negative for either winding; a clip
        // triangle without area draws nothing.
        var orientation = MathF.Sign(Cross(clip.B - clip.A, clip.C - clip.A));
        if (orientation == 0) return;
        for (var edge = 0; edge < 3 && count > 0; edge++)
        {
            var (p, q) = edge switch { 0 => (clip.A, clip.B), 1 => (clip.B, clip.C), _ => (clip.C, clip.A) };
            var n = 0;
            for (var i = 0; i < count; i++)
            {
                var cur = points[i];
                var prev = points[(i + count - 1) % count];
                var curSide = Cross(q - p, cur - p) * orientation;
                var prevSide = Cross(q - p, prev - p) * orientation;
                if ((curSide >= 0f) != (prevSide >= 0f))
                {
                    // The sides differ in sign here, so the divisor is not zero. With prevSide -2
                    // and curSide 6, t is 0.25.
                    var t = prevSide / (prevSide - curSide);
                    nextPoints[n] = Vector2.Lerp(prev, cur, t);
                    nextColors[n++] = Color.Lerp(colors[(i + count - 1) % count], colors[i], t);
                }
                if (curSide >= 0f)
                {
                    nextPoints[n] = cur;
                    nextColors[n++] = colors[i];
                }
            }
            count = n;
            nextPoints[..n].CopyTo(points);
            nextColors[..n].CopyTo(colors);
        }
        // A convex polygon can be fanned from its first corner: 5 corners give 3 triangles, fewer
        // than 3 give none.
        for (var i = 1; i + 1 < count; i++)
        {
            list.AddVertex(Vector2.Transform(points[0], world), Finish(colors[0], tint, alpha));
            list.AddVertex(Vector2.Transform(points[i], world), Finish(colors[i], tint, alpha));
            list.AddVertex(Vector2.Transform(points[i + 1], world), Finish(colors[i + 1], tint, alpha));
        }
    }

    private static Color32 Finish(Color color, Color tint, float alpha)
    {
        var c = color * tint;
        // Alpha scales only the opacity, after the tint has been multiplied in.
        return (c with { A = c.A * alpha }).ToColor32();
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
