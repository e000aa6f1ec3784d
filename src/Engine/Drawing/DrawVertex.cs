using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A vertex of the draw list: a design-surface position and its colour.</summary>
public readonly record struct DrawVertex(Vector2 Position, Color32 Color);
