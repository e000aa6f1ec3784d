using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A tessellated vertex in sprite coordinates with its colour before tinting.</summary>
internal readonly record struct MeshVertex(Vector2 Position, Color Color);
