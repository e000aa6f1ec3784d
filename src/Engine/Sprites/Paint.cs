using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A fill: solid, linear gradient or radial gradient, in the sprite's local coordinates.</summary>
public readonly record struct Paint(PaintKind Kind, Color From, Color To, Vector2 Start, Vector2 End)
{
    /// <summary>True when nothing drawn under it shows through anywhere.</summary>
    public bool IsOpaque => From.A >= 1f && To.A >= 1f;

    /// <summary>A solid colour.</summary>
    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default);

    /// <summary>A gradient from one colour at <paramref name="start"/> to another at <paramref name="end"/>.</summary>
    public static Paint Linear(Color from, Color to, Vector2 start, Vector2 end) => new(PaintKind.Linear, from, to, start, end);

    /// <summary>A top-to-bottom gradient over a rectangle.</summary>
    public static Paint Vertical(Color top, Color bottom, Rect over) => Linear(top, bottom, new Vector2(over.Center.X, over.Y), new Vector2(over.Center.X, over.YMax));

    /// <summary>A left-to-right gradient over a rectangle.</summary>
    public static Paint Horizontal(Color left, Color right, Rect over) => Linear(left, right, new Vector2(over.X, over.Center.Y), new Vector2(over.XMax, over.Center.Y));

    /// <summary>A gradient from the centre colour to the outer colour at the radius.</summary>
    public static Paint Radial(Color inner, Color outer, Vector2 center, float radius) => new(PaintKind.Radial, inner, outer, center, new Vector2(radius, 0f));

    /// <summary>A solid paint of the colour.</summary>
    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>The colour at a local point.</summary>
    public Color At(Vector2 p)
    {
        switch (Kind)
        {
            case PaintKind.Linear:
                var axis = End - Start;
                var lengthSquared = axis.LengthSquared();
                return lengthSquared == 0f ? From : Color.Lerp(From, To, Vector2.Dot(p - Start, axis) / lengthSquared);
            case PaintKind.Radial:
                return End.X <= 0f ? To : Color.Lerp(From, To, Vector2.Distance(p, Start) / End.X);
            default:
                return From;
        }
    }
}
