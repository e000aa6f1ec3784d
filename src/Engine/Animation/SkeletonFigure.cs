using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Draws a skeleton posed by the clip of its animator's current state.</summary>
/// <remarks>
/// The figure draws in its object's local space (design pixels, so it needs no rectangle). The animator is the one on
/// the same object unless set. A state with no clip shows the rest pose.
/// </remarks>
public sealed class SkeletonFigure : Graphic
{
    private readonly Dictionary<string, SkeletonClip> clips = new(StringComparer.Ordinal);
    private Matrix3x2[] boneMatrices = [];
    private float[] boneAlpha = [];
    private List<BoneKey>?[] tracks = [];
    private SkeletonClip? tracksFor;
    private Skeleton? tracksSkeleton;

    /// <summary>Creates a figure; figures let the pointer through by default.</summary>
    public SkeletonFigure() => RaycastTarget = false;

    /// <summary>The bones and their sprites.</summary>
    public Skeleton? Skeleton { get; set; }
    /// <summary>The animator whose state and time pose the figure; null uses the one on the same object.</summary>
    public Animator? Animator { get; set; }

    /// <summary>Sets the clip played while the animator is in the named state.</summary>
    public SkeletonFigure SetClip(string state, SkeletonClip clip)
    {
        clips[state] = clip;
        return this;
    }

    /// <summary>The clip for a state, or null.</summary>
    public SkeletonClip? GetClip(string state) => clips.GetValueOrDefault(state);

    /// <summary>World matrix of a bone as of the last draw, for attaching effects; identity when unknown.</summary>
    public Matrix3x2 BoneToLocal(string bone)
    {
        var index = Skeleton?.IndexOf(bone) ?? -1;
        return index >= 0 && index < boneMatrices.Length ? boneMatrices[index] : Matrix3x2.Identity;
    }

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        var skeleton = Skeleton;
        if (skeleton == null || skeleton.Bones.Count == 0) return;
        Pose(skeleton);
        var objectWorld = context.World;
        var alpha = context.Alpha;
        var tint = EffectiveColor;
        var order = skeleton.DrawOrder;
        for (var i = 0; i < order.Length; i++)
        {
            var index = order[i];
            var bone = skeleton.Bones[index];
            if (bone.Sprite == null || boneAlpha[index] <= 0f) continue;
            context.World = boneMatrices[index] * objectWorld;
            context.Alpha = alpha * boneAlpha[index];
            context.DrawSprite(bone.Sprite, bone.SpriteRect, bone.Tint * tint);
        }
        context.World = objectWorld;
        context.Alpha = alpha;
    }

    // Computes every bone's matrix in the figure's space for the animator's current moment.
    private void Pose(Skeleton skeleton)
    {
        var count = skeleton.Bones.Count;
        if (boneMatrices.Length != count)
        {
            boneMatrices = new Matrix3x2[count];
            boneAlpha = new float[count];
        }
        var animator = Animator ?? SceneObject.GetComponent<Animator>();
        var state = animator?.CurrentState;
        var clip = state == null ? null : clips.GetValueOrDefault(state.Name);
        PrepareTracks(skeleton, clip);
        var t = animator?.CycleProgress ?? 0f;
        for (var i = 0; i < count; i++)
        {
            var bone = skeleton.Bones[i];
            var pose = tracks[i] is { } track ? SkeletonClip.Sample(track, t) : BonePose.Rest;
            var local =
                Matrix3x2.CreateScale(bone.Scale * pose.Scale) *
                Matrix3x2.CreateRotation((bone.Rotation + pose.Angle) * (MathF.PI / 180f)) *
                Matrix3x2.CreateTranslation(bone.Position + pose.Offset);
            var parent = skeleton.ParentIndex(i);
            boneMatrices[i] = parent < 0 ? local : local * boneMatrices[parent];
            boneAlpha[i] = (parent < 0 ? 1f : boneAlpha[parent]) * pose.Alpha;
        }
    }

    // Looks each bone's track up once per clip change rather than by name every frame.
    private void PrepareTracks(Skeleton skeleton, SkeletonClip? clip)
    {
        if (clip == tracksFor && skeleton == tracksSkeleton && tracks.Length == skeleton.Bones.Count) return;
        tracksFor = clip;
        tracksSkeleton = skeleton;
        // State changes come with every attack: the array is reused rather than allocated anew.
        if (tracks.Length == skeleton.Bones.Count) Array.Clear(tracks);
        else tracks = new List<BoneKey>?[skeleton.Bones.Count];
        if (clip == null) return;
        for (var i = 0; i < tracks.Length; i++)
            tracks[i] = clip.TryGetTrack(skeleton.Bones[i].Name, out var track) ? track : null;
    }
}
