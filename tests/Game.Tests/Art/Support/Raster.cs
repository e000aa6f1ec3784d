using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Game.Tests.Art.Support;

/// <summary>A small software rasteriser of the engine's draw list (one sample per pixel), to look at art in tests.</summary>
public sealed class Raster
{
    private readonly Vector4[] pixels;

    private Raster(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The colour at a pixel; alpha is how much was drawn there over a transparent ground.</summary>
    public Vector4 this[int x, int y] => pixels[y * Width + x];

    /// <summary>Draws the list's triangles over a transparent ground, a design rectangle mapped onto the raster.</summary>
    public static Raster Draw(DrawList list, Rect area, int width, int height)
    {
        var raster = new Raster(width, height);
        var scale = new Vector2(width / area.Width, height / area.Height);
        var vertices = list.Vertices;
        foreach (var command in list.Commands)
        {
            if (command.Kind != DrawCommandKind.Triangles) continue;
            for (var i = command.First; i < command.First + command.Count; i += 3)
                raster.Fill(Map(vertices[i]), Map(vertices[i + 1]), Map(vertices[i + 2]));
        }
        return raster;

        (Vector2, Vector4) Map(DrawVertex v) => ((v.Position - area.Min) * scale, new Vector4(v.Color.R, v.Color.G, v.Color.B, v.Color.A) / 255f);
    }

    /// <summary>The pixels more than half covered.</summary>
    public bool[] Mask() => pixels.Select(p => p.W > 0.5f).ToArray();

    private void Fill((Vector2 P, Vector4 C) a, (Vector2 P, Vector4 C) b, (Vector2 P, Vector4 C) c)
    {
        var area = Cross(b.P - a.P, c.P - a.P);
        if (MathF.Abs(area) < 1e-9f) return;
        var min = Vector2.Max(Vector2.Min(a.P, Vector2.Min(b.P, c.P)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(a.P, Vector2.Max(b.P, c.P)), new Vector2(Width - 1, Height - 1));
        for (var y = (int)min.Y; y <= (int)max.Y; y++)
            for (var x = (int)min.X; x <= (int)max.X; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var wa = Cross(b.P - p, c.P - p) / area;
                var wb = Cross(c.P - p, a.P - p) / area;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                var colour = a.C * wa + b.C * wb + c.C * wc;
                ref var target = ref pixels[y * Width + x];
                // Straight-alpha "over", kept premultiplied.
                var alpha = colour.W;
                target = new Vector4(colour.X * alpha, colour.Y * alpha, colour.Z * alpha, alpha) + target * (1f - alpha);
            }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
