namespace Inkbrawl.Engine;

/// <summary>One element of a vector sprite, in the sprite's local coordinates.</summary>
public abstract class Shape
{
    internal abstract void Tessellate(MeshBuilder mesh);
}
