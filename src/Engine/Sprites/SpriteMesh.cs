using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A sprite tessellated once: triangles (three vertices each) and text, in sprite coordinates.</summary>
internal sealed class SpriteMesh
{
    public SpriteMesh(MeshVertex[] vertices, MeshPart[] parts)
    {
        Vertices = vertices;
        Parts = parts;
        // Most sprites are drawn untinted and opaque: their final colours are converted once, here.
        Colors = new Color32[vertices.Length];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < vertices.Length; i++)
        {
            Colors[i] = vertices[i].Color.ToColor32();
            min = Vector2.Min(min, vertices[i].Position);
            max = Vector2.Max(max, vertices[i].Position);
            FringeReach = MathF.Max(FringeReach, vertices[i].Fringe.Length());
        }
        Extent = vertices.Length == 0 ? default : Rect.FromMinMax(min, max);
        HasText = parts.Any(part => part.Text != null);
    }

    public MeshVertex[] Vertices { get; }
    public MeshPart[] Parts { get; }
    /// <summary>Each vertex's colour as drawn under a white tint at full opacity.</summary>
    public Color32[] Colors { get; }
    /// <summary>Where the vertices lie before their soft edges are pushed out.</summary>
    public Rect Extent { get; }
    /// <summary>The farthest any vertex is pushed out for its soft edge, in edge widths.</summary>
    public float FringeReach { get; }
    /// <summary>Whether some part is text rather than triangles.</summary>
    public bool HasText { get; }
}
