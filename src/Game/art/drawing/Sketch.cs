using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Drawing;

/// <summary>
/// A drawing in its own coordinates that can be written into sprites under any placement, so that one drawing of a
/// figure's part serves both as the sprite of its bone and as a piece of a flattened picture (card, portrait).
/// </summary>
public sealed class Sketch
{
    private const int CurveSegments = 28;
    private const float SmallRadius = 10f;
    private readonly List<Mark> marks = new();

    /// <summary>Whether nothing has been drawn.</summary>
    public bool IsEmpty => marks.Count == 0;

    /// <summary>Adds an ellipse.</summary>
    public Sketch Ellipse(Vector2 center, Vector2 radii, Paint? fill, Stroke? outline = null)
    {
        marks.Add(new EllipseMark(center, radii, fill, outline));
        return this;
    }

    /// <summary>Adds a circle.</summary>
    public Sketch Circle(Vector2 center, float radius, Paint? fill, Stroke? outline = null) =>
        Ellipse(center, new Vector2(radius), fill, outline);

    /// <summary>Adds a filled polygon (convex or not).</summary>
    public Sketch Polygon(Paint? fill, Stroke? outline, params Vector2[] points)
    {
        if (points.Length >= 3) marks.Add(new PolygonMark(points, fill, outline));
        return this;
    }

    /// <summary>Adds a line through the points with round ends.</summary>
    public Sketch Line(float width, Paint paint, params Vector2[] points)
    {
        if (points.Length >= 2) marks.Add(new LineMark(points, width, paint));
        return this;
    }

    /// <summary>Adds a rounded bar from one point to another: limbs, handles, blades.</summary>
    public Sketch Capsule(Vector2 from, Vector2 to, float radius, Paint fill, Stroke? outline = null) =>
        Polygon(fill, outline, Shapes.Capsule(from, to, radius));

    /// <summary>Adds a bar that narrows from one radius to another.</summary>
    public Sketch Taper(Vector2 from, Vector2 to, float fromRadius, float toRadius, Paint fill, Stroke? outline = null) =>
        Polygon(fill, outline, Shapes.Taper(from, to, fromRadius, toRadius));

    /// <summary>Adds every mark of another sketch, placed by the matrix.</summary>
    public Sketch Append(Sketch other, Matrix3x2 placement)
    {
        foreach (var mark in other.marks) marks.Add(mark.Placed(placement));
        return this;
    }

    /// <summary>A copy cut to a convex outline (clockwise or not): what lies outside is dropped, so a picture keeps to its frame.</summary>
    public Sketch ClippedTo(IReadOnlyList<Vector2> convex)
    {
        var result = new Sketch();
        foreach (var mark in marks)
            foreach (var piece in mark.AsPolygons())
            {
                var cut = Clipping.ToConvex(piece.Points, convex);
                if (cut.Length >= 3) result.marks.Add(new PolygonMark(cut, piece.Fill, piece.Outline));
            }
        return result;
    }

    /// <summary>The smallest rectangle holding every mark.</summary>
    public Rect Bounds
    {
        get
        {
            if (marks.Count == 0) return new Rect(0f, 0f, 1f, 1f);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var mark in marks) mark.Extend(ref min, ref max);
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Writes every mark into the sprite, placed by the matrix.</summary>
    public void WriteTo(Sprite sprite, Matrix3x2 placement)
    {
        foreach (var mark in marks) mark.Placed(placement).Write(sprite);
    }

    /// <summary>A sprite of this drawing in its own coordinates, its bounds the drawing's extent.</summary>
    public Sprite ToSprite(string name)
    {
        var bounds = Bounds;
        var sprite = new Sprite(name, new Rect(bounds.X, bounds.Y, MathF.Max(bounds.Width, 1f), MathF.Max(bounds.Height, 1f)));
        WriteTo(sprite, Matrix3x2.Identity);
        return sprite;
    }

    private abstract class Mark
    {
        public abstract Mark Placed(Matrix3x2 m);
        public abstract void Write(Sprite sprite);
        public abstract void Extend(ref Vector2 min, ref Vector2 max);
        public abstract IEnumerable<(Vector2[] Points, Paint? Fill, Stroke? Outline)> AsPolygons();

        protected static float ScaleOf(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

        protected static Stroke? Placed(Stroke? stroke, Matrix3x2 m) =>
            stroke is { } s ? new Stroke(Placed(s.Paint, m), s.Width * ScaleOf(m)) : null;


        protected static Paint? Placed(Paint? paint, Matrix3x2 m) => paint is { } p ? Placed(p, m) : null;

        protected static Paint Placed(Paint paint, Matrix3x2 m) => paint.Kind switch
        {
            PaintKind.Linear => paint with { Start = Vector2.Transform(paint.Start, m), End = Vector2.Transform(paint.End, m) },
            PaintKind.Radial => paint with { Start = Vector2.Transform(paint.Start, m), End = paint.End * ScaleOf(m) },
            _ => paint,
        };

        protected static void Extend(IReadOnlyList<Vector2> points, float pad, ref Vector2 min, ref Vector2 max)
        {
            foreach (var p in points)
            {
                min = Vector2.Min(min, p - new Vector2(pad));
                max = Vector2.Max(max, p + new Vector2(pad));
            }
        }
    }

    private sealed class EllipseMark(Vector2 center, Vector2 radii, Paint? fill, Stroke? outline) : Mark
    {
        public override Mark Placed(Matrix3x2 m)
        {
            var c = Vector2.Transform(center, m);
            if (MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f)
                return new EllipseMark(c, new Vector2(radii.X * MathF.Abs(m.M11), radii.Y * MathF.Abs(m.M22)), Placed(fill, m), Placed(outline, m));
            var column1 = new Vector2(m.M11, m.M12).Length();
            var column2 = new Vector2(m.M21, m.M22).Length();
            if (MathF.Abs(radii.X - radii.Y) < 1e-3f && MathF.Abs(column1 - column2) < 1e-3f * MathF.Max(column1, 1f))
                return new EllipseMark(c, new Vector2(radii.X * column1), Placed(fill, m), Placed(outline, m));
            // A turned, uneven ellipse has no engine shape: write it as a polygon.
            var points = Shapes.Ellipse(center, radii, CurveSegments).Select(p => Vector2.Transform(p, m)).ToArray();
            return new PolygonMark(points, Placed(fill, m), Placed(outline, m));
        }

        public override void Write(Sprite sprite)
        {
            // Small ellipses (eyes, dots) need few corners: written as polygons they cost a fraction of the engine's ellipse.
            var largest = MathF.Max(radii.X, radii.Y);
            if (largest < SmallRadius)
            {
                new PolygonMark(Shapes.Ellipse(center, radii, Math.Clamp((int)MathF.Ceiling(largest * 1.5f), 8, 20)), fill, outline).Write(sprite);
                return;
            }
            // Outlines are centred on the edge like a polygon's; the engine draws an ellipse's inside the edge.
            if (outline is { } o)
            {
                var grown = radii + new Vector2(o.Width / 2f);
                sprite.Ellipse(center, grown, fill, o.Paint, o.Width);
            }
            else
            {
                sprite.Ellipse(center, radii, fill);
            }
        }

        public override IEnumerable<(Vector2[] Points, Paint? Fill, Stroke? Outline)> AsPolygons()
        {
            yield return (Shapes.Ellipse(center, radii, CurveSegments), fill, outline);
        }

        public override void Extend(ref Vector2 min, ref Vector2 max)
        {
            var pad = radii + new Vector2((outline?.Width ?? 0f) / 2f);
            min = Vector2.Min(min, center - pad);
            max = Vector2.Max(max, center + pad);
        }
    }

    private sealed class PolygonMark(Vector2[] points, Paint? fill, Stroke? outline) : Mark
    {
        public override Mark Placed(Matrix3x2 m) =>
            new PolygonMark(points.Select(p => Vector2.Transform(p, m)).ToArray(), Placed(fill, m), Placed(outline, m));

        public override void Write(Sprite sprite)
        {
            if (outline is { } o && !IsOpaque(fill))
            {
                // Glass and glows would show an underlay through them: these keep a true stroke.
                sprite.Add(new PolygonShape(points, fill, o.Paint, o.Width));
                return;
            }
            // The ink line is a grown copy laid under the fill: a few triangles instead of a stroke with a join at every point.
            if (outline is { } ink) sprite.Add(new PolygonShape(Shapes.Grown(points, ink.Width * 0.75f), ink.Paint));
            if (fill is { } f) sprite.Add(new PolygonShape(points, f));
        }

        private static bool IsOpaque(Paint? paint) => paint is { } p && p.From.A >= 0.99f && p.To.A >= 0.99f;

        public override void Extend(ref Vector2 min, ref Vector2 max) => Extend(points, (outline?.Width ?? 0f) / 2f, ref min, ref max);

        public override IEnumerable<(Vector2[] Points, Paint? Fill, Stroke? Outline)> AsPolygons()
        {
            yield return (points, fill, outline);
        }
    }

    private sealed class LineMark(Vector2[] points, float width, Paint paint) : Mark
    {
        public override Mark Placed(Matrix3x2 m) =>
            new LineMark(points.Select(p => Vector2.Transform(p, m)).ToArray(), width * ScaleOf(m), Placed(paint, m));

        // A ribbon polygon with round ends, far lighter than a stroke with a join at every point.
        public override void Write(Sprite sprite)
        {
            sprite.Add(new PolygonShape(Shapes.Ribbon(points, width), paint));
            foreach (var end in new[] { points[0], points[^1] })
                sprite.Add(new PolygonShape(Shapes.Ellipse(end, new Vector2(width / 2f), Math.Clamp((int)MathF.Ceiling(width), 8, 16)), paint));
        }

        public override void Extend(ref Vector2 min, ref Vector2 max) => Extend(points, width / 2f, ref min, ref max);

        public override IEnumerable<(Vector2[] Points, Paint? Fill, Stroke? Outline)> AsPolygons()
        {
            for (var i = 1; i < points.Length; i++) yield return (Shapes.Capsule(points[i - 1], points[i], width / 2f), paint, null);
        }
    }
}
