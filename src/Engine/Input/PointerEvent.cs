using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>One pointer event at a design-surface position.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
