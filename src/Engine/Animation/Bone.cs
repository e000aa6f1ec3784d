using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>One bone of a skeleton: rest placement relative to its parent and an optional attached sprite.</summary>
/// <param name="Name">Unique name, used by poses.</param>
/// <param name="Parent">Parent bone's name, or null for a root bone.</param>
/// <param name="Position">Rest position in the parent bone's space (design pixels).</param>
/// <param name="Rotation">Rest rotation in degrees, clockwise.</param>
/// <param name="Sprite">Picture attached to the bone, or null.</param>
/// <param name="SpriteRect">Where the sprite sits in the bone's own space (the bone's origin is its joint).</param>
/// <param name="DrawOrder">Sprites with a lower order draw first.</param>
public sealed record Bone(string Name, string? Parent, Vector2 Position, float Rotation, Sprite? Sprite, Rect SpriteRect, int DrawOrder)
{
    /// <summary>Rest scale.</summary>
    public Vector2 Scale { get; init; } = Vector2.One;
    /// <summary>Tint of the attached sprite.</summary>
    public Color Tint { get; init; } = Color.White;
}
