using System.Numerics;

namespace Inkbrawl.Art;

/// <summary>The bones of one figure and its motions.</summary>
public sealed class FigureRig
{
    /// <summary>A rig from bones (each parent listed before its children) and clips by name.</summary>
    public FigureRig(IReadOnlyList<FigureBone> bones, IReadOnlyDictionary<string, FigureClip> clips)
    {
        var seen = new HashSet<string>();
        foreach (var bone in bones)
        {
            if (bone.Parent != null && !seen.Contains(bone.Parent))
                throw new ArgumentException($"Bone '{bone.Name}' is listed before its parent '{bone.Parent}'.", nameof(bones));
            if (!seen.Add(bone.Name)) throw new ArgumentException($"Bone '{bone.Name}' is listed twice.", nameof(bones));
        }
        Bones = bones;
        Clips = clips;
        DrawingOrder = Enumerable.Range(0, bones.Count).OrderBy(i => bones[i].Layer).ThenBy(i => i).ToArray();
    }

    /// <summary>Bones, parents before children.</summary>
    public IReadOnlyList<FigureBone> Bones { get; }
    /// <summary>Indices into <see cref="Bones"/>, back to front.</summary>
    public IReadOnlyList<int> DrawingOrder { get; }
    /// <summary>Motions by state name.</summary>
    public IReadOnlyDictionary<string, FigureClip> Clips { get; }

    /// <summary>Each bone's placement in figure space at a pose, in bone order.</summary>
    public Matrix3x2[] Solve(FigurePose pose)
    {
        var world = new Matrix3x2[Bones.Count];
        var index = new Dictionary<string, int>();
        for (var i = 0; i < Bones.Count; i++)
        {
            var bone = Bones[i];
            var local = pose[bone.Name].Matrix(bone.Position);
            world[i] = bone.Parent == null ? local : local * world[index[bone.Parent]];
            index[bone.Name] = i;
        }
        return world;
    }

    /// <summary>The whole figure at a pose as one drawing in figure space, for still pictures.</summary>
    public Sketch Flatten(FigurePose pose)
    {
        var placements = Solve(pose);
        var sketch = new Sketch();
        foreach (var i in DrawingOrder) sketch.Append(Bones[i].Drawing, placements[i]);
        return sketch;
    }
}
