namespace Inkbrawl.Engine;

/// <summary>Keyframed poses of some bones over one animation state; bones without keys stay at rest.</summary>
public sealed class SkeletonClip
{
    private readonly Dictionary<string, List<BoneKey>> tracks = new(StringComparer.Ordinal);

    /// <summary>Adds keys for a bone (kept sorted by time).</summary>
    public SkeletonClip Keys(string bone, params BoneKey[] keys)
    {
        if (!tracks.TryGetValue(bone, out var track)) tracks[bone] = track = new List<BoneKey>();
        track.AddRange(keys);
        track.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Bones that have keys.</summary>
    public IEnumerable<string> Bones => tracks.Keys;

    /// <summary>The pose of a bone at a fraction of the clip.</summary>
    public BonePose Sample(string bone, float t) => tracks.TryGetValue(bone, out var track) ? Sample(track, t) : BonePose.Rest;

    internal bool TryGetTrack(string bone, out List<BoneKey> track) => tracks.TryGetValue(bone, out track!);

    internal static BonePose Sample(List<BoneKey> track, float t)
    {
        if (track.Count == 0) return BonePose.Rest;
        if (t <= track[0].Time) return Pose(track[0]);
        for (var i = 1; i < track.Count; i++)
        {
            var b = track[i];
            if (t > b.Time) continue;
            var a = track[i - 1];
            var f = b.Time == a.Time ? 1f : (t - a.Time) / (b.Time - a.Time);
            if (b.Smooth) f = f * f * (3f - 2f * f);
            return new BonePose(
                a.Offset + (b.Offset - a.Offset) * f,
                a.Angle + (b.Angle - a.Angle) * f,
                a.Scale + (b.Scale - a.Scale) * f,
                a.Alpha + (b.Alpha - a.Alpha) * f);
        }
        return Pose(track[^1]);
    }

    private static BonePose Pose(BoneKey key) => new(key.Offset, key.Angle, key.Scale, key.Alpha);
}
