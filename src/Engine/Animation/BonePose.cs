using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>An interpolated pose of one bone.</summary>
public readonly record struct BonePose(Vector2 Offset, float Angle, Vector2 Scale, float Alpha)
{
    /// <summary>No change from the rest placement.</summary>
    public static BonePose Rest => new(Vector2.Zero, 0f, Vector2.One, 1f);
}
