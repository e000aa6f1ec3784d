using System.Numerics;
using Inkbrawl.Art.Looks;

namespace Inkbrawl.Art.Figures;

/// <summary>Joint positions and part sizes derived from a body build, shared by the rig and the part drawings.</summary>
public sealed class FigureMetrics(BodyBuild build)
{
    /// <summary>Width of the ink outline around every part.</summary>
    public const float OutlineWidth = 3.2f;

    /// <summary>The build the metrics come from.</summary>
    public BodyBuild Build { get; } = build;
    /// <summary>Limb thickness.</summary>
    public float Limb => Build.Limb;
    /// <summary>Head radius.</summary>
    public float Head => Build.Head;
    /// <summary>Torso length, waist to neck.</summary>
    public float Torso => Build.TorsoLength;
    /// <summary>Upper arm and forearm length.</summary>
    public float Arm => Build.ArmSegment;
    /// <summary>Thigh and shin length.</summary>
    public float Leg => Build.LegSegment;
    /// <summary>Radius of a hand.</summary>
    public float Hand => Limb * 0.72f;

    /// <summary>The hips' pivot in figure space (feet at the origin).</summary>
    public Vector2 HipsPosition => new(0f, -Build.LegLength);
    /// <summary>The neck's base in torso space.</summary>
    public Vector2 NeckPosition => new(0f, -Torso);
    /// <summary>The head's centre in head space.</summary>
    public Vector2 HeadCenter => new(0f, -Build.Neck - Head);
    /// <summary>The shoulder nearer the viewer, in torso space.</summary>
    public Vector2 FrontShoulder => new(Build.Shoulders * 0.14f, -Torso + Limb * 0.6f);
    /// <summary>The far shoulder, in torso space.</summary>
    public Vector2 BackShoulder => new(-Build.Shoulders * 0.2f, -Torso + Limb * 0.7f);
    /// <summary>The near hip joint, in hips space.</summary>
    public Vector2 FrontHip => new(Build.Hips * 0.16f, -Limb * 0.2f);
    /// <summary>The far hip joint, in hips space.</summary>
    public Vector2 BackHip => new(-Build.Hips * 0.2f, -Limb * 0.2f);
    /// <summary>Where a forearm's hand sits, in forearm space.</summary>
    public Vector2 HandCenter => new(0f, Arm + Hand * 0.45f);
    /// <summary>The top of the head in head space, where a dizzy figure's stars circle.</summary>
    public Vector2 Crown => new(0f, -Build.Neck - Head * 2.25f);
}
