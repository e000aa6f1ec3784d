using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Turns shapes into triangles with per-vertex colours.</summary>
/// <remarks>One builder serves every sprite tessellated on a thread, so its lists are grown once rather than per sprite.</remarks>
internal sealed class MeshBuilder
{
    [ThreadStatic] private static MeshBuilder? shared;

    private readonly List<MeshVertex> vertices = new();
    private readonly List<MeshPart> parts = new();
    private readonly List<int> earIndices = new();
    private readonly List<Vector2> outline = new();
    private readonly HiddenFringes hidden = new();
    private int batchStart;

    private MeshBuilder()
    {
    }

    /// <summary>Tessellates the shapes in order into a new mesh.</summary>
    public static SpriteMesh Build(IReadOnlyList<Shape> shapes)
    {
        var builder = shared ??= new MeshBuilder();
        try
        {
            for (var i = 0; i < shapes.Count; i++)
            {
                builder.hidden.NextShape();
                shapes[i].Tessellate(builder);
            }
            builder.CloseBatch();
            return builder.hidden.Any ? builder.WithoutHiddenFringes() : new SpriteMesh(builder.vertices.ToArray(), builder.parts.ToArray());
        }
        finally
        {
            builder.vertices.Clear();
            builder.parts.Clear();
            builder.hidden.Clear();
            builder.batchStart = 0;
        }
    }

    public void AddText(TextShape text)
    {
        CloseBatch();
        parts.Add(new MeshPart(0, 0, text));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Paint paint)
    {
        vertices.Add(new MeshVertex(a, paint.At(a)));
        vertices.Add(new MeshVertex(b, paint.At(b)));
        vertices.Add(new MeshVertex(c, paint.At(c)));
    }

    public void ShadedTriangle(MeshVertex a, MeshVertex b, MeshVertex c)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }

    // Radial paints fan out from a middle vertex so their centre colour shows; other paints are linear, so a fan from
    // the first corner is exact with two triangles fewer.
    public void FillConvex(IReadOnlyList<Vector2> path, Paint paint, Vector2? center = null)
    {
        if (paint.IsOpaque) hidden.AddCover(path);
        if (paint.Kind != PaintKind.Radial)
        {
            for (var i = 1; i + 1 < path.Count; i++)
                if (path[i] != path[i + 1]) Triangle(path[0], path[i], path[i + 1], paint);
            return;
        }
        var middle = center ?? Centroid(path);
        for (var i = 0; i < path.Count; i++)
        {
            var a = path[i];
            var b = path[(i + 1) % path.Count];
            if (a != b) Triangle(middle, a, b, paint);
        }
    }

    // The band between two outlines with the same number of points, soft on both edges.
    public void FillRing(IReadOnlyList<Vector2> outer, IReadOnlyList<Vector2> inner, Paint paint)
    {
        for (var i = 0; i < outer.Count; i++)
        {
            var j = (i + 1) % outer.Count;
            Triangle(outer[i], outer[j], inner[j], paint);
            Triangle(outer[i], inner[j], inner[i], paint);
        }
        Fringe(outer, paint, outward: true);
        Fringe(inner, paint, outward: false);
    }

    // A strip one screen pixel wide along a closed outline, fading from the paint to nothing: edges as smooth as
    // multisampling gives them, for a few thin triangles instead of four samples of every pixel on the screen.
    public void Fringe(IReadOnlyList<Vector2> path, Paint paint, bool outward = true)
    {
        var points = outline;
        points.Clear();
        foreach (var p in path)
            if (points.Count == 0 || points[^1] != p) points.Add(p);
        while (points.Count > 1 && points[^1] == points[0]) points.RemoveAt(points.Count - 1);
        if (points.Count < 3) return;
        var area = SignedArea(points);
        if (area == 0f) return;
        var side = (area > 0f) == outward ? 1f : -1f;
        var count = points.Count;
        var firstMitre = Mitre(points, 0, side);
        var mitre = firstMitre;
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            var nextMitre = j == 0 ? firstMitre : Mitre(points, j, side);
            FringeQuad(points[i], points[j], mitre, nextMitre, paint);
            mitre = nextMitre;
        }
    }

    // The direction a corner moves outwards, long enough that both its edges move by one unit (capped at sharp corners).
    private static Vector2 Mitre(List<Vector2> points, int i, float side)
    {
        var count = points.Count;
        var previous = Normal(points[(i + count - 1) % count], points[i], side);
        var next = Normal(points[i], points[(i + 1) % count], side);
        var sum = previous + next;
        if (sum.LengthSquared() < 1e-6f) return next;
        var direction = Vector2.Normalize(sum);
        var along = Vector2.Dot(direction, next);
        return direction / MathF.Max(along, 0.5f);
    }

    private static Vector2 Normal(Vector2 a, Vector2 b, float side)
    {
        var edge = b - a;
        return Vector2.Normalize(new Vector2(edge.Y, -edge.X)) * side;
    }

    public void FillPolygon(IReadOnlyList<Vector2> points, Paint paint)
    {
        if (IsConvex(points))
        {
            FillConvex(points, paint);
            return;
        }
        var indices = earIndices;
        indices.Clear();
        for (var i = 0; i < points.Count; i++) indices.Add(i);
        if (SignedArea(points) < 0f) indices.Reverse();
        var guard = indices.Count * indices.Count;
        while (indices.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < indices.Count; i++)
            {
                var prev = points[indices[(i + indices.Count - 1) % indices.Count]];
                var cur = points[indices[i]];
                var next = points[indices[(i + 1) % indices.Count]];
                if (Cross(cur - prev, next - cur) <= 0f || ContainsOther(points, indices, prev, cur, next)) continue;
                Triangle(prev, cur, next, paint);
                indices.RemoveAt(i);
                break;
            }
        }
        if (indices.Count == 3) Triangle(points[indices[0]], points[indices[1]], points[indices[2]], paint);
    }

    public void Stroke(IReadOnlyList<Vector2> points, bool closed, float width, Paint paint)
    {
        var half = width / 2f;
        var count = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var along = b - a;
            if (along == Vector2.Zero) continue;
            var unit = Vector2.Normalize(new Vector2(-along.Y, along.X));
            var normal = unit * half;
            if (paint.IsOpaque) hidden.AddCover([a + normal, b + normal, b - normal, a - normal]);
            Triangle(a + normal, b + normal, b - normal, paint);
            Triangle(a + normal, b - normal, a - normal, paint);
            SideFringe(a + normal, b + normal, unit, paint);
            SideFringe(a - normal, b - normal, -unit, paint);
        }
        // Round joins and caps hide the gaps between segments.
        var joints = Paths.Ellipse(Vector2.Zero, new Vector2(half), Paths.JointSegments(half));
        var shifted = new Vector2[joints.Length];
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            for (var k = 0; k < joints.Length; k++) shifted[k] = joints[k] + p;
            FillConvex(shifted, paint, p);
            // Inside a line the sides' fringes already soften the joint's edge; only the round caps need their own.
            if (!closed && (i == 0 || i == points.Count - 1)) Fringe(shifted, paint);
        }
    }

    // One straight side of a stroke segment: its ends are covered by the round joints' own fringes.
    private void SideFringe(Vector2 a, Vector2 b, Vector2 outward, Paint paint) =>
        FringeQuad(a, b, outward, outward, paint);

    // A quad from the edge a-b, opaque on the edge, fading to clear where its outer side moves out along outA/outB.
    private void FringeQuad(Vector2 a, Vector2 b, Vector2 outA, Vector2 outB, Paint paint)
    {
        var colorA = paint.At(a);
        var colorB = paint.At(b);
        var outerA = new MeshVertex(a, colorA with { A = 0f }, outA);
        var outerB = new MeshVertex(b, colorB with { A = 0f }, outB);
        hidden.AddFringe(vertices.Count, a, b, outA, outB);
        vertices.Add(new MeshVertex(a, colorA));
        vertices.Add(new MeshVertex(b, colorB));
        vertices.Add(outerB);
        vertices.Add(new MeshVertex(a, colorA));
        vertices.Add(outerB);
        vertices.Add(outerA);
    }

    // The same parts with the fringe quads that later opaque shapes cover left out.
    private SpriteMesh WithoutHiddenFringes()
    {
        var kept = new List<MeshVertex>(vertices.Count);
        var dropped = hidden.Covered();
        var next = 0;
        var newParts = new MeshPart[parts.Count];
        for (var p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            var first = kept.Count;
            for (var i = part.First; i < part.First + part.Count; i++)
            {
                while (next < dropped.Count && dropped[next] + FringeQuadVertices <= i) next++;
                if (next < dropped.Count && dropped[next] <= i) continue;
                kept.Add(vertices[i]);
            }
            newParts[p] = part.Text is null ? new MeshPart(first, kept.Count - first, null) : part;
        }
        return new SpriteMesh(kept.ToArray(), newParts);
    }

    private const int FringeQuadVertices = 6;

    private void CloseBatch()
    {
        if (vertices.Count > batchStart) parts.Add(new MeshPart(batchStart, vertices.Count - batchStart, null));
        batchStart = vertices.Count;
    }

    private static Vector2 Centroid(IReadOnlyList<Vector2> path)
    {
        var sum = Vector2.Zero;
        foreach (var p in path) sum += p;
        return sum / path.Count;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++) area += Cross(points[i], points[(i + 1) % points.Count]);
        return area / 2f;
    }

    private static bool IsConvex(IReadOnlyList<Vector2> points)
    {
        var sign = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var c = points[(i + 2) % points.Count];
            var cross = Cross(b - a, c - b);
            if (cross == 0f) continue;
            var s = cross > 0f ? 1 : -1;
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }

    private static bool ContainsOther(IReadOnlyList<Vector2> points, List<int> indices, Vector2 a, Vector2 b, Vector2 c)
    {
        foreach (var index in indices)
        {
            var p = points[index];
            if (p == a || p == b || p == c) continue;
            if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f) return true;
        }
        return false;
    }
}
