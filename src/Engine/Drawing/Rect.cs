using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>An axis-aligned rectangle; Y grows downwards, as on the design surface.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The rectangle spanning two corners.</summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Left edge.</summary>
    public float XMin => X;
    /// <summary>Top edge.</summary>
    public float YMin => Y;
    /// <summary>Right edge.</summary>
    public float XMax => X + Width;
    /// <summary>Bottom edge.</summary>
    public float YMax => Y + Height;
    /// <summary>Top-left corner.</summary>
    public Vector2 Min => new(X, Y);
    /// <summary>Bottom-right corner.</summary>
    public Vector2 Max => new(XMax, YMax);
    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);
    /// <summary>Middle point.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Whether the point lies inside (edges on the min side included, max side excluded).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;

    /// <summary>The overlap of two rectangles (zero-sized when they do not meet).</summary>
    public Rect Intersect(Rect other)
    {
        var minX = MathF.Max(X, other.X);
        var minY = MathF.Max(Y, other.Y);
        var maxX = MathF.Min(XMax, other.XMax);
        var maxY = MathF.Min(YMax, other.YMax);
        return new Rect(minX, minY, MathF.Max(0f, maxX - minX), MathF.Max(0f, maxY - minY));
    }

    /// <summary>The point at normalised coordinates (0,0 = top-left, 1,1 = bottom-right).</summary>
    public Vector2 PointAt(Vector2 normalised) => new(X + Width * normalised.X, Y + Height * normalised.Y);

    /// <summary>The smallest axis-aligned rectangle holding the four corners of this one after a transform.</summary>
    public Rect Transformed(Matrix3x2 m)
    {
        var a = Vector2.Transform(Min, m);
        var b = Vector2.Transform(new Vector2(XMax, Y), m);
        var c = Vector2.Transform(Max, m);
        var d = Vector2.Transform(new Vector2(X, YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return FromMinMax(min, max);
    }
}
