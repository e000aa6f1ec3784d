namespace Inkbrawl.Engine;

/// <summary>A run of triangles or one text shape inside a sprite mesh, in drawing order.</summary>
internal readonly record struct MeshPart(int First, int Count, TextShape? Text);
