using System.Numerics;

namespace Inkbrawl.Art;

/// <summary>How a pose moves one bone away from its rest placement.</summary>
/// <param name="Rotation">Degrees, clockwise on screen.</param>
/// <param name="Offset">Added to the bone's rest position, in its parent's space.</param>
/// <param name="Scale">Uniform scale; 0 hides the bone.</param>
public readonly record struct BonePose(float Rotation, Vector2 Offset, float Scale = 1f)
{
    /// <summary>The rest placement.</summary>
    public static BonePose Rest => new(0f, Vector2.Zero);

    /// <summary>Blends two placements.</summary>
    public static BonePose Lerp(BonePose a, BonePose b, float t) =>
        new(a.Rotation + (b.Rotation - a.Rotation) * t, Vector2.Lerp(a.Offset, b.Offset, t), a.Scale + (b.Scale - a.Scale) * t);

    /// <summary>The placement matrix of a bone at this pose, in its parent's space.</summary>
    public Matrix3x2 Matrix(Vector2 restPosition) =>
        Matrix3x2.CreateScale(Scale) *
        Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) *
        Matrix3x2.CreateTranslation(restPosition + Offset);
}
