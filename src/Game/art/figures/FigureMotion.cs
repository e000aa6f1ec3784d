using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures;

/// <summary>A named motion of a rig: whole poses at times in seconds over a length, eased between or (not smooth) linear.</summary>
public sealed record FigureMotion(string Name, float Length, bool Loop, IReadOnlyList<(float Time, FigurePose Pose)> Keys, bool Smooth = true)
{
    /// <summary>The motion as the engine's clip: one track per bone that any pose moves, timed as fractions of the length.</summary>
    public SkeletonClip ToClip()
    {
        var clip = new SkeletonClip();
        foreach (var bone in Keys.SelectMany(k => k.Pose.BoneNames).Distinct())
        {
            var keys = Keys.Select(k =>
            {
                var pose = k.Pose[bone];
                return new BoneKey(k.Time / Length, pose.Offset, pose.Angle) { Scale = pose.Scale, Alpha = pose.Alpha, Smooth = Smooth };
            });
            clip.Keys(bone, keys.ToArray());
        }
        return clip;
    }
}
