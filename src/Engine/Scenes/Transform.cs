using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Placement of a scene object relative to its parent: position, rotation and scale in design pixels.</summary>
/// <remarks>
/// Y grows downwards and positive rotation turns clockwise on screen. A scale of −1 on x mirrors the object and its
/// children. On a widget the position is an extra offset added to where its <see cref="RectTransform"/> puts its pivot.
/// </remarks>
public sealed class Transform
{
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this transform places.</summary>
    public SceneObject SceneObject { get; }
    /// <summary>The parent's transform, or null for a root.</summary>
    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Offset from the parent's origin (or, on a widget, from its anchored pivot).</summary>
    public Vector2 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Rotation in degrees, clockwise on screen.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    /// <summary>Scale per axis; negative x mirrors.</summary>
    public Vector2 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Maps local points to the parent's space.</summary>
    public Matrix3x2 LocalMatrix => ComposeLocal(LocalOrigin());

    /// <summary>Maps local points to design-surface (world) coordinates.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>Maps design-surface points to local coordinates.</summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : Matrix3x2.Identity;

    /// <summary>World position of the object's origin (a widget's pivot).</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            var inParent = Parent == null ? value : Vector2.Transform(value, Parent.WorldToLocal);
            localPosition = inParent - LocalOrigin();
        }
    }

    /// <summary>World rotation in degrees (sum of the rotations up the tree, mirroring aside).</summary>
    public float Rotation
    {
        get
        {
            var r = localRotation;
            for (var p = Parent; p != null; p = p.Parent) r += p.localRotation;
            return r;
        }
    }

    /// <summary>Product of the scales up the tree.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p.localScale;
            return s;
        }
    }

    /// <summary>Maps a local point to world coordinates.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>Maps a world point to local coordinates.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Moves the object under another parent; see <see cref="SceneObject.SetParent"/>.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true) => SceneObject.SetParent(parent?.SceneObject, keepWorldPlacement);

    internal Matrix3x2 ComposeLocal(Vector2 origin) =>
        Matrix3x2.CreateScale(localScale) *
        Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f)) *
        Matrix3x2.CreateTranslation(origin + localPosition);

    internal Vector2 LocalOrigin()
    {
        var rect = SceneObject.RectTransform;
        return rect == null ? Vector2.Zero : rect.PivotInParent(RectTransform.ParentRectOf(SceneObject));
    }

    // Sets position, rotation and scale so that the object lands on the given world matrix (shear is dropped).
    internal void SetWorldMatrix(Matrix3x2 world)
    {
        var local = world;
        if (Parent != null && Matrix3x2.Invert(Parent.LocalToWorld, out var inverse)) local = world * inverse;
        var sx = MathF.Sqrt(local.M11 * local.M11 + local.M12 * local.M12);
        var sy = MathF.Sqrt(local.M21 * local.M21 + local.M22 * local.M22);
        if (local.GetDeterminant() < 0f) sx = -sx;
        var angle = sx == 0f ? 0f : MathF.Atan2(local.M12 / sx, local.M11 / sx);
        localScale = new Vector2(sx, sy);
        localRotation = angle * (180f / MathF.PI);
        localPosition = local.Translation - LocalOrigin();
    }
}
