using System.Numerics;
using Inkbrawl.Art.Drawing;

namespace Inkbrawl.Art.Figures;

/// <summary>One bone of a figure: where it sits on its parent at rest and the drawing it carries.</summary>
/// <param name="Name">Unique within the figure; poses address bones by it.</param>
/// <param name="Parent">The parent bone's name, or null for the figure's root bone.</param>
/// <param name="Position">The bone's pivot in its parent's space (figure space for the root).</param>
/// <param name="Drawing">The drawing, in the bone's own space with its pivot at the origin.</param>
/// <param name="Layer">Drawing order: lower layers draw first, behind higher ones.</param>
public sealed record FigureBone(string Name, string? Parent, Vector2 Position, Sketch Drawing, int Layer);
