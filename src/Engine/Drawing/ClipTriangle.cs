using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A convex clip region in local coordinates: one wedge of a radial fill.</summary>
internal readonly record struct ClipTriangle(Vector2 A, Vector2 B, Vector2 C)
{
    // Splits a clockwise sweep from a start angle (degrees, 0 = up) into wedges of at most 90°, large enough to cover the rect.
    public static int Wedges(Rect rect, float startDegrees, float sweepDegrees, bool clockwise, Span<ClipTriangle> into)
    {
        var center = rect.Center;
        var reach = 2f * rect.Size.Length();
        var parts = Math.Max(1, (int)MathF.Ceiling(sweepDegrees / 90f));
        var step = sweepDegrees / parts;
        var direction = clockwise ? 1f : -1f;
        for (var i = 0; i < parts; i++)
        {
            var a0 = (startDegrees + direction * step * i) * (MathF.PI / 180f);
            var a1 = (startDegrees + direction * step * (i + 1)) * (MathF.PI / 180f);
            into[i] = new ClipTriangle(center, center + reach * Up(a0), center + reach * Up(a1));
        }
        return parts;
    }

    // Direction at an angle measured clockwise on screen from straight up.
    private static Vector2 Up(float radians) => new(MathF.Sin(radians), -MathF.Cos(radians));
}
