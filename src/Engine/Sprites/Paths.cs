using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Outline point lists for the curved shapes, clockwise on screen.</summary>
internal static class Paths
{
    // No chord strays further than this from its curve (in sprite units, design pixels for most sprites): with the
    // edges softened over a pixel, below what the eye can tell at any window size. Curves never get more corners than
    // this needs, which spares small circles and wide corners most of theirs.
    private const float CurveTolerance = 0.35f;

    public static int CornerSegments(float radius) =>
        radius <= 0f ? 0 : Math.Clamp(Math.Min((int)MathF.Ceiling(radius / 2.5f), SegmentsWithinTolerance(radius, MathF.PI / 2f)), 3, 16);

    public static int EllipseSegments(Vector2 radii)
    {
        var radius = MathF.Max(radii.X, radii.Y);
        var most = Math.Clamp((int)MathF.Ceiling(radius / 1.5f), 24, 96);
        var segments = Math.Clamp(SegmentsWithinTolerance(radius, MathF.Tau), 8, most);
        // A multiple of four puts corners at the extremes, so the ellipse reaches its box on every side.
        return (segments + 3) / 4 * 4;
    }

    // Corners of a round joint or cap of a stroke with the given half width.
    public static int JointSegments(float radius) =>
        Math.Clamp(SegmentsWithinTolerance(radius, MathF.Tau), 6, Math.Clamp((int)MathF.Ceiling(radius), 8, 24));

    // For an uneven ellipse the largest radius bounds the error, since corners are spaced evenly in angle.
    private static int SegmentsWithinTolerance(float radius, float sweep) =>
        radius <= CurveTolerance ? 1 : (int)MathF.Ceiling(MathF.Abs(sweep) / (2f * MathF.Acos(1f - CurveTolerance / radius)));

    public static Vector2[] RoundedRect(Rect rect, float radius) => RoundedRect(rect, radius, CornerSegments(radius));

    public static Vector2[] RoundedRect(Rect rect, float radius, int segments)
    {
        var perCorner = segments + 1;
        var points = new Vector2[perCorner * 4];
        for (var corner = 0; corner < 4; corner++)
        {
            var center = new Vector2(corner is 0 or 3 ? rect.X + radius : rect.XMax - radius, corner < 2 ? rect.Y + radius : rect.YMax - radius);
            var startAngle = MathF.PI * (1f + corner * 0.5f);
            for (var i = 0; i < perCorner; i++)
            {
                var angle = segments == 0 ? startAngle : startAngle + MathF.PI / 2f * i / segments;
                points[corner * perCorner + i] = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
        return points;
    }

    // A pie slice: the centre, then the arc from start to end (degrees, clockwise from the positive x axis).
    public static Vector2[] Sector(Vector2 center, float radius, float startDegrees, float endDegrees)
    {
        var sweep = endDegrees - startDegrees;
        var segments = Math.Max(2, Math.Min((int)MathF.Ceiling(MathF.Abs(sweep) / 4f), SegmentsWithinTolerance(radius, sweep * (MathF.PI / 180f))));
        var points = new Vector2[segments + 2];
        points[0] = center;
        for (var i = 0; i <= segments; i++)
        {
            var angle = (startDegrees + sweep * i / segments) * (MathF.PI / 180f);
            points[i + 1] = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }

    public static Vector2[] Ellipse(Vector2 center, Vector2 radii, int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.PI * 2f * i / segments;
            points[i] = center + new Vector2(radii.X * MathF.Cos(angle), radii.Y * MathF.Sin(angle));
        }
        return points;
    }
}
