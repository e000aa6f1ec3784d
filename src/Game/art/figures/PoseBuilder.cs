using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures;

/// <summary>Writes poses as short chains: <c>PoseBuilder.Of().Turn(bone, degrees).Shift(bone, x, y)</c>.</summary>
public sealed class PoseBuilder
{
    private readonly Dictionary<string, BonePose> bones = new();

    private PoseBuilder(IReadOnlyDictionary<string, BonePose>? from)
    {
        if (from != null)
            foreach (var (name, pose) in from) bones[name] = pose;
    }

    /// <summary>A pose with every bone at rest.</summary>
    public static PoseBuilder Of() => new(null);

    /// <summary>A copy of this builder's pose, to vary it.</summary>
    public PoseBuilder Copy() => new(bones);

    /// <summary>Sets a bone's rotation in degrees, clockwise on screen.</summary>
    public PoseBuilder Turn(string bone, float degrees) => Set(bone, Get(bone) with { Angle = degrees });

    /// <summary>Sets a bone's offset from its rest position.</summary>
    public PoseBuilder Shift(string bone, float x, float y) => Set(bone, Get(bone) with { Offset = new Vector2(x, y) });

    /// <summary>Sets a bone's uniform scale.</summary>
    public PoseBuilder Scale(string bone, float scale) => Set(bone, Get(bone) with { Scale = new Vector2(scale) });

    /// <summary>Sets a bone's scale per axis.</summary>
    public PoseBuilder Scale(string bone, float x, float y) => Set(bone, Get(bone) with { Scale = new Vector2(x, y) });

    /// <summary>Sets a bone's opacity (its children's too).</summary>
    public PoseBuilder Fade(string bone, float alpha) => Set(bone, Get(bone) with { Alpha = alpha });

    /// <summary>The finished pose.</summary>
    public FigurePose Build() => new(bones);

    private BonePose Get(string bone) => bones.TryGetValue(bone, out var pose) ? pose : BonePose.Rest;

    private PoseBuilder Set(string bone, BonePose pose)
    {
        bones[bone] = pose;
        return this;
    }
}
