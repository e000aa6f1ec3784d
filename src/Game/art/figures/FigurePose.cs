using System.Collections.Frozen;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures;

/// <summary>A pose of a whole rig: a placement per bone; bones it does not name stay at rest.</summary>
public sealed class FigurePose
{
    private readonly FrozenDictionary<string, BonePose> bones;

    /// <summary>A pose from bone placements.</summary>
    public FigurePose(IReadOnlyDictionary<string, BonePose> bones) => this.bones = bones.ToFrozenDictionary();

    /// <summary>The names of the bones this pose moves.</summary>
    public IEnumerable<string> BoneNames => bones.Keys;

    /// <summary>The placement of a bone.</summary>
    public BonePose this[string bone] => bones.TryGetValue(bone, out var pose) ? pose : BonePose.Rest;
}
