namespace Inkbrawl.Engine;

/// <summary>A bone hierarchy; parents come before their children. Shareable between figures.</summary>
public sealed class Skeleton
{
    private readonly List<Bone> bones = new();
    private readonly Dictionary<string, int> indices = new(StringComparer.Ordinal);
    private readonly List<int> parents = new();
    private int[]? drawOrder;

    /// <summary>Bones in the order added.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Adds a bone; its parent must already be there.</summary>
    public Skeleton Add(Bone bone)
    {
        if (indices.ContainsKey(bone.Name)) throw new ArgumentException($"Bone '{bone.Name}' already exists.", nameof(bone));
        if (bone.Parent != null && !indices.ContainsKey(bone.Parent)) throw new ArgumentException($"Parent bone '{bone.Parent}' of '{bone.Name}' must be added first.", nameof(bone));
        parents.Add(bone.Parent == null ? -1 : indices[bone.Parent]);
        indices[bone.Name] = bones.Count;
        bones.Add(bone);
        drawOrder = null;
        return this;
    }

    /// <summary>Index of the named bone, or -1.</summary>
    public int IndexOf(string name) => indices.GetValueOrDefault(name, -1);

    internal int ParentIndex(int bone) => parents[bone];

    // Bone indices sorted by draw order, stable for equal orders.
    internal int[] DrawOrder => drawOrder ??= Enumerable.Range(0, bones.Count).OrderBy(i => bones[i].DrawOrder).ToArray();
}
