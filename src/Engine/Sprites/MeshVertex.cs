using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A tessellated vertex in sprite coordinates with its colour before tinting.</summary>
/// <remarks>
/// An edge-fringe vertex also carries <see cref="Fringe"/>: the outward direction (its length the mitre factor) in which
/// it is pushed one screen pixel when drawn, so shapes get soft edges of one pixel at any size.
/// </remarks>
internal readonly record struct MeshVertex(Vector2 Position, Color Color, Vector2 Fringe = default);
