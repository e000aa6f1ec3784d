using System.Numerics;

namespace Inkbrawl.Desktop.Input;

/// <summary>The left mouse button went down or up at a point.</summary>
public readonly record struct ButtonChange(bool Down, Vector2 Position);
