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
        for (var i = 0; i < vertices.Length; i++) Colors[i] = vertices[i].Color.ToColor32();
    }

    public MeshVertex[] Vertices { get; }
    public MeshPart[] Parts { get; }
    /// <summary>Each vertex's colour as drawn under a white tint at full opacity.</summary>
    public Color32[] Colors { get; }
}
