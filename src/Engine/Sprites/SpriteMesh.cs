namespace Inkbrawl.Engine;

/// <summary>A sprite tessellated once: triangles (three vertices each) and text, in sprite coordinates.</summary>
internal sealed class SpriteMesh(MeshVertex[] vertices, MeshPart[] parts)
{
    public MeshVertex[] Vertices { get; } = vertices;
    public MeshPart[] Parts { get; } = parts;
}
