namespace Inkbrawl.Art.Looks;

/// <summary>Proportions of a figure in design pixels, measured standing: feet at y = 0, facing +x.</summary>
/// <param name="Height">Feet to the top of the head.</param>
/// <param name="Shoulders">Width across the shoulders.</param>
/// <param name="Hips">Width across the hips.</param>
/// <param name="Limb">Thickness of arms and legs.</param>
/// <param name="Head">Radius of the head.</param>
/// <param name="LegShare">Share of the height taken by the legs (hips to feet).</param>
public readonly record struct BodyBuild(float Height, float Shoulders, float Hips, float Limb, float Head, float LegShare)
{
    /// <summary>A lean, quick figure.</summary>
    public static BodyBuild Slim => new(270f, 72f, 50f, 19f, 28f, 0.47f);
    /// <summary>The everyday fighter.</summary>
    public static BodyBuild Athletic => new(275f, 88f, 58f, 22f, 29f, 0.45f);
    /// <summary>A short, broad figure.</summary>
    public static BodyBuild Stocky => new(252f, 100f, 70f, 26f, 29f, 0.40f);
    /// <summary>A towering, heavy figure.</summary>
    public static BodyBuild Heavy => new(300f, 122f, 78f, 30f, 28f, 0.42f);
    /// <summary>A small figure with a big head.</summary>
    public static BodyBuild Small => new(238f, 72f, 54f, 20f, 34f, 0.42f);
    /// <summary>A tall, long-limbed figure.</summary>
    public static BodyBuild Tall => new(300f, 82f, 54f, 19f, 28f, 0.48f);

    /// <summary>Hips above the feet.</summary>
    public float LegLength => Height * LegShare;
    /// <summary>Length of the torso from hips to the base of the neck.</summary>
    public float TorsoLength => Height - LegLength - Head * 2f - Neck;
    /// <summary>Length of the neck.</summary>
    public float Neck => Head * 0.35f;
    /// <summary>Upper arm and forearm, each.</summary>
    public float ArmSegment => TorsoLength * 0.62f;
    /// <summary>Thigh and shin, each.</summary>
    public float LegSegment => LegLength * 0.5f;
}
