using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Backgrounds;

/// <summary>
/// Draws ink splashes (a blot with droplets) in a fixed pattern per seed, so the art never changes between runs. Shapes
/// are kept inside the sprite's bounds: a blot at an edge is cut there instead of spilling past the picture.
/// </summary>
public static class InkSplash
{
    public static void Add(Sprite sprite, Vector2 center, float radius, Paint ink, int seed)
    {
        var random = new Random(seed);
        int lobes = 5 + random.Next(5);
        float turn = MathF.Tau * (float)random.NextDouble();
        var reach = new float[lobes];
        for (int i = 0; i < lobes; i++)
        {
            // Mostly short bulges with the odd long splash arm, so no two blots look alike.
            reach[i] = random.NextDouble() < 0.3 ? 1.35f + 0.4f * (float)random.NextDouble() : 0.9f + 0.25f * (float)random.NextDouble();
        }

        const int stepsPerLobe = 8;
        var outline = new Vector2[lobes * stepsPerLobe];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = turn + MathF.Tau * i / outline.Length;
            float phase = (float)(i % stepsPerLobe) / stepsPerLobe;
            float bulge = MathF.Pow(MathF.Sin(MathF.PI * phase), 1.6f);
            float jitter = 0.04f * ((float)random.NextDouble() - 0.5f);
            float swell = 0.7f + (reach[i / stepsPerLobe] - 0.7f) * bulge + jitter;
            outline[i] = Clamp(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * swell, sprite.Bounds);
        }

        sprite.Polygon(ink, WithoutRepeats(outline));
        int drops = 4 + random.Next(4);
        for (int i = 0; i < drops; i++)
        {
            float angle = MathF.Tau * (float)random.NextDouble();
            float distance = radius * (1.3f + 0.8f * (float)random.NextDouble());
            float size = radius * (0.05f + 0.1f * (float)random.NextDouble());
            Vector2 drop = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            if (Inside(drop, size, sprite.Bounds))
            {
                sprite.Circle(drop, size, ink);
            }
        }
    }

    /// <summary>A drip running down from a point.</summary>
    public static void AddDrip(Sprite sprite, Vector2 top, float width, float length, Paint ink)
    {
        sprite.RoundedRect(new Rect(top.X - width / 2f, top.Y, width, length), width / 2f, ink);
        sprite.Circle(new Vector2(top.X, top.Y + length), width * 0.8f, ink);
    }

    /// <summary>A circle (typically a glow) cut to the sprite's bounds.</summary>
    public static void AddGlow(Sprite sprite, Vector2 center, float radius, Paint paint)
    {
        var outline = new Vector2[64];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = MathF.Tau * i / outline.Length;
            outline[i] = Clamp(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, sprite.Bounds);
        }

        sprite.Polygon(paint, WithoutRepeats(outline));
    }

    private static Vector2 Clamp(Vector2 point, Rect bounds) =>
        new(Math.Clamp(point.X, bounds.XMin, bounds.XMax), Math.Clamp(point.Y, bounds.YMin, bounds.YMax));

    // Points clamped onto the same corner would give the triangulation zero-length edges.
    private static Vector2[] WithoutRepeats(Vector2[] points)
    {
        var kept = new List<Vector2>(points.Length);
        foreach (Vector2 point in points)
        {
            if (kept.Count == 0 || Vector2.DistanceSquared(kept[^1], point) > 0.01f)
            {
                kept.Add(point);
            }
        }

        if (kept.Count > 1 && Vector2.DistanceSquared(kept[0], kept[^1]) <= 0.01f)
        {
            kept.RemoveAt(kept.Count - 1);
        }

        return [.. kept];
    }

    private static bool Inside(Vector2 center, float radius, Rect bounds) =>
        center.X - radius >= bounds.XMin && center.X + radius <= bounds.XMax && center.Y - radius >= bounds.YMin && center.Y + radius <= bounds.YMax;
}
