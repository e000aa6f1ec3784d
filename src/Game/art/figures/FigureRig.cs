using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures;

/// <summary>A skeleton of sketched parts and its motions; hero figures and animated effects are both built as rigs.</summary>
public sealed class FigureRig
{
    private readonly Lazy<Skeleton> skeleton;
    private readonly Lazy<IReadOnlyDictionary<string, SkeletonClip>> clips;

    /// <summary>A rig from bones (each parent listed before its children) and its motions.</summary>
    public FigureRig(IReadOnlyList<FigureBone> bones, IEnumerable<FigureMotion> motions)
    {
        var seen = new HashSet<string>();
        foreach (var bone in bones)
        {
            if (bone.Parent != null && !seen.Contains(bone.Parent))
                throw new ArgumentException($"Bone '{bone.Name}' is listed before its parent '{bone.Parent}'.", nameof(bones));
            if (!seen.Add(bone.Name)) throw new ArgumentException($"Bone '{bone.Name}' is listed twice.", nameof(bones));
        }
        Bones = bones;
        Motions = motions.ToDictionary(m => m.Name);
        skeleton = new Lazy<Skeleton>(BuildSkeleton);
        clips = new Lazy<IReadOnlyDictionary<string, SkeletonClip>>(() => Motions.ToDictionary(p => p.Key, p => p.Value.ToClip()));
    }

    /// <summary>Bones, parents before children.</summary>
    public IReadOnlyList<FigureBone> Bones { get; }
    /// <summary>Motions by state name.</summary>
    public IReadOnlyDictionary<string, FigureMotion> Motions { get; }
    /// <summary>The engine's skeleton, its sprites drawn once and shared by every copy of the figure.</summary>
    public Skeleton Skeleton => skeleton.Value;
    /// <summary>The engine's clip of every motion, by state name.</summary>
    public IReadOnlyDictionary<string, SkeletonClip> Clips => clips.Value;

    /// <summary>Each bone's placement in rig space at a moment of a motion (a fraction of its length), in bone order.</summary>
    public Matrix3x2[] Solve(string motion, float fraction)
    {
        var clip = Clips.GetValueOrDefault(motion);
        var world = new Matrix3x2[Bones.Count];
        var index = new Dictionary<string, int>();
        for (var i = 0; i < Bones.Count; i++)
        {
            var bone = Bones[i];
            var pose = clip?.Sample(bone.Name, fraction) ?? BonePose.Rest;
            var local = Matrix3x2.CreateScale(pose.Scale) *
                        Matrix3x2.CreateRotation(pose.Angle * (MathF.PI / 180f)) *
                        Matrix3x2.CreateTranslation(bone.Position + pose.Offset);
            world[i] = bone.Parent == null ? local : local * world[index[bone.Parent]];
            index[bone.Name] = i;
        }
        return world;
    }

    /// <summary>The whole rig (or the bones chosen) at a moment of a motion as one drawing, for still pictures.</summary>
    public Sketch Flatten(string motion, float fraction, Func<string, bool>? include = null)
    {
        var placements = Solve(motion, fraction);
        var clip = Clips.GetValueOrDefault(motion);
        var sketch = new Sketch();
        foreach (var i in DrawingOrder())
        {
            if (include != null && !include(Bones[i].Name)) continue;
            var alpha = clip?.Sample(Bones[i].Name, fraction).Alpha ?? 1f;
            if (alpha > 0f && MathF.Abs(placements[i].GetDeterminant()) > 1e-6f) sketch.Append(Bones[i].Drawing, placements[i]);
        }
        return sketch;
    }

    private IEnumerable<int> DrawingOrder() => Enumerable.Range(0, Bones.Count).OrderBy(i => Bones[i].Layer);

    private Skeleton BuildSkeleton()
    {
        var result = new Skeleton();
        foreach (var bone in Bones)
        {
            var sprite = bone.Drawing.IsEmpty ? null : bone.Drawing.ToSprite(bone.Name);
            result.Add(new Bone(bone.Name, bone.Parent, bone.Position, 0f, sprite, sprite?.Bounds ?? default, bone.Layer));
        }
        return result;
    }
}
