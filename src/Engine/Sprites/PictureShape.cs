using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A decoded picture fitted into a rectangle, drawn as a grid of triangles shaded smoothly between sampled pixels.</summary>
/// <remarks>
/// The engine draws coloured triangles only; a grid whose corners carry the picture's colours shows it as the
/// hardware blends between them. Large pictures are sampled down to <see cref="MaxSamples"/> a side to bound the mesh.
/// </remarks>
public sealed class PictureShape(Texture texture, Rect rect) : Shape
{
    /// <summary>The most grid points along either side.</summary>
    public const int MaxSamples = 96;

    /// <summary>The picture.</summary>
    public Texture Texture { get; } = texture ?? throw new ArgumentNullException(nameof(texture));
    /// <summary>Where it is drawn, in sprite coordinates.</summary>
    public Rect Rect { get; } = rect;

    internal override void Tessellate(MeshBuilder mesh)
    {
        var columns = Math.Clamp(Texture.Width, 2, MaxSamples);
        var rows = Math.Clamp(Texture.Height, 2, MaxSamples);
        for (var j = 0; j + 1 < rows; j++)
            for (var i = 0; i + 1 < columns; i++)
            {
                var a = Point(i, j, columns, rows);
                var b = Point(i + 1, j, columns, rows);
                var c = Point(i + 1, j + 1, columns, rows);
                var d = Point(i, j + 1, columns, rows);
                mesh.ShadedTriangle(a, b, c);
                mesh.ShadedTriangle(a, c, d);
            }
    }

    private MeshVertex Point(int i, int j, int columns, int rows)
    {
        var u = i / (float)(columns - 1);
        var v = j / (float)(rows - 1);
        var x = Math.Min((int)(u * Texture.Width), Texture.Width - 1);
        var y = Math.Min((int)(v * Texture.Height), Texture.Height - 1);
        var p = Texture[x, y];
        return new MeshVertex(new Vector2(Rect.X + u * Rect.Width, Rect.Y + v * Rect.Height), Color.FromBytes(p.R, p.G, p.B, p.A));
    }
}
