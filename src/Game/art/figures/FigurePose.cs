using System.Collections.Frozen;

namespace Inkbrawl.Art;

/// <summary>A whole-figure pose: a placement per bone; bones it does not name stay at rest.</summary>
public sealed class FigurePose
{
    private readonly FrozenDictionary<string, BonePose> bones;

    /// <summary>A pose from bone placements.</summary>
    public FigurePose(IReadOnlyDictionary<string, BonePose> bones) => this.bones = bones.ToFrozenDictionary();

    /// <summary>The pose that leaves every bone at rest.</summary>
    public static FigurePose Rest { get; } = new(new Dictionary<string, BonePose>());

    /// <summary>The names of the bones this pose moves.</summary>
    public IEnumerable<string> BoneNames => bones.Keys;

    /// <summary>The placement of a bone.</summary>
    public BonePose this[string bone] => bones.TryGetValue(bone, out var pose) ? pose : BonePose.Rest;

    /// <summary>Blends two poses bone by bone.</summary>
    public static FigurePose Lerp(FigurePose a, FigurePose b, float t)
    {
        var names = a.BoneNames.Union(b.BoneNames);
        return new FigurePose(names.ToDictionary(n => n, n => BonePose.Lerp(a[n], b[n], t)));
    }
}
