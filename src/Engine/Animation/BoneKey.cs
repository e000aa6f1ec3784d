using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A bone's pose at one moment of a clip, added to its rest placement.</summary>
/// <param name="Time">Moment as a fraction of the state's length, 0..1.</param>
/// <param name="Offset">Added to the rest position.</param>
/// <param name="Angle">Added to the rest rotation, degrees.</param>
public readonly record struct BoneKey(float Time, Vector2 Offset, float Angle)
{
    /// <summary>Multiplied into the rest scale.</summary>
    public Vector2 Scale { get; init; } = Vector2.One;
    /// <summary>Opacity of the bone's sprite.</summary>
    public float Alpha { get; init; } = 1f;
    /// <summary>Ease into this key from the previous one (smooth start and stop) instead of linearly.</summary>
    public bool Smooth { get; init; }
}
