/*
 * Keeps ready-made copies of templates and hands them out in place of new ones. CreatePool fills a
 * list with inactive copies; Spawn takes one from the front, places it, registers it in
 * m_SpawnedObjects and switches it on. Recycle uses that registration to choose whether the copy
 * goes back to its list, waits in m_ToDestroy or is destroyed. Copies at rest sit under one
 * inactive child object. CreatePool must come before Spawn for a template's copies to be tracked.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Singleton;

namespace Inkbrawl.Framework.Pool;

/// <summary>
/// Pools of reusable copies per template. Recyclable pools reuse returned copies (the one idle longest first); consumable
/// pools collect them for <see cref="ReleaseSpawned"/> to destroy. Templates without a pool are simply built and destroyed.
/// </summary>
public sealed partial class ObjectPool : Singleton<ObjectPool>
{
    /// <summary>
    /// Scratch list for the RecycleAll overloads. Recycle changes m_SpawnedObjects and switches
    /// copies off, so the copies are gathered here first instead of being recycled during the
    /// enumeration.
    /// </summary>
    private readonly List<SceneObject> m_TempList = [];
    private readonly Dictionary<Template, List<SceneObject>> m_PooledObjects = [];
    private readonly Dictionary<Template, List<SceneObject>> m_Consumables = [];
    /// <summary>
    /// Holds only copies of templates that have a pool; the value tells Recycle which pool a copy
    /// belongs to.
    /// </summary>
    private readonly Dictionary<SceneObject, Template> m_SpawnedObjects = [];
    /// <summary>
    /// Copies returned to consumable pools. They are never spawned again and wait, inactive, for
    /// ReleaseSpawned.
    /// </summary>
    private readonly List<SceneObject> m_ToDestroy = [];
    private SceneObject? m_IdleHolder;

    public void Initialize()
    {
    }

    /// <summary>The service of the engine given, or null when the framework's services live in another one (or none).</summary>
    public static ObjectPool? Of(GameEngine i_Engine) => ActiveEngine.Current == i_Engine ? Instance : null;

    public void CreatePool(Template i_Template, int i_InitialSize, bool i_AllowRecycle)
    {
        // The first pool of a template wins: asking for 5 recyclable copies and later for 20
        // consumable ones leaves the 5 recyclable.
        if (i_InitialSize <= 0 || i_Template is null || HasPool(i_Template))
        {
            return;
        }

        var idle = new List<SceneObject>(i_InitialSize);
        (i_AllowRecycle ? m_PooledObjects : m_Consumables)[i_Template] = idle;
        while (idle.Count < i_InitialSize)
        {
            // Built under the inactive holder, so no copy wakes up before it is spawned.
            SceneObject copy = i_Template.Instantiate(IdleHolder);
            // Its own flag is switched off too, so leaving the inactive holder in Place does not
            // switch it on; Spawn does that once the copy is registered.
            copy.SetActive(false);
            idle.Add(copy);
        }
    }

    public SceneObject? Spawn(Template i_Template, SceneObject? i_Parent, Vector2 i_Position, float i_Rotation)
    {
        if (i_Template is null)
        {
            return null;
        }

        List<SceneObject>? pool = PoolOf(i_Template);
        if (pool is null)
        {
            // This path registers nothing, so IsSpawned answers false for the copy and Recycle
            // destroys it.
            return Place(Build(i_Template, i_Parent), i_Parent, i_Position, i_Rotation);
        }

        SceneObject? copy = null;
        // A copy may have been destroyed while idle. Such entries are dropped: from a destroyed
        // and a live one, the first is discarded and the second returned.
        while (copy is null && pool.Count > 0)
        {
            SceneObject first = pool[0];
            pool.RemoveAt(0);
            if (!first.IsDestroyed)
            {
                copy = first;
            }
        }

        // An exhausted pool grows: with 2 copies made and both out, a third is built, and a
        // recyclable pool holds 3 once all are returned.
        copy ??= Build(i_Template, i_Parent);
        Place(copy, i_Parent, i_Position, i_Rotation);
        // Registered first, so the copy's own hooks on waking already see it as spawned.
        m_SpawnedObjects[copy] = i_Template;
        copy.SetActive(true);
        return copy;
    }

    public SceneObject? Spawn(Template i_Template, SceneObject? i_Parent, Vector2 i_Position) => Spawn(i_Template, i_Parent, i_Position, 0f);

    public SceneObject? Spawn(Template i_Template, Vector2 i_Position, float i_Rotation) => Spawn(i_Template, null, i_Position, i_Rotation);

    public SceneObject? Spawn(Template i_Template, SceneObject? i_Parent) => Spawn(i_Template, i_Parent, Vector2.Zero, 0f);

    public SceneObject? Spawn(Template i_Template, Vector2 i_Position) => Spawn(i_Template, null, i_Position, 0f);

    public SceneObject? Spawn(Template i_Template) => Spawn(i_Template, null, Vector2.Zero, 0f);

    /// <summary>Spawns a copy and returns its root's component of type T.</summary>
    public T? Spawn<T>(Template i_Template, SceneObject? i_Parent, Vector2 i_Position, float i_Rotation)
        where T : class => Spawn(i_Template, i_Parent, i_Position, i_Rotation)?.GetComponent<T>();

    public T? Spawn<T>(Template i_Template, SceneObject? i_Parent = null)
        where T : class => Spawn(i_Template, i_Parent)?.GetComponent<T>();

    public void Recycle(SceneObject? i_Copy)
    {
        if (i_Copy is null)
        {
            return;
        }

        if (i_Copy.IsDestroyed)
        {
            m_SpawnedObjects.Remove(i_Copy);
            return;
        }

        // Unregistered before it is moved or switched off, so an OnDisable hook such as
        // AutoRecycleEffect's finds it no longer spawned and posts no second recycle. A copy that
        // is not registered, even one already back in its pool, is destroyed.
        if (!m_SpawnedObjects.Remove(i_Copy, out Template? template))
        {
            i_Copy.Destroy();
            return;
        }

        if (m_PooledObjects.TryGetValue(template, out List<SceneObject>? pool))
        {
            pool.Add(i_Copy);
        }
        else
        {
            m_ToDestroy.Add(i_Copy);
        }

        // Local values are left alone here, since Place sets position and rotation at the next
        // spawn and carries the local scale over.
        i_Copy.SetParent(IdleHolder, keepWorldPlacement: false);
        i_Copy.SetActive(false);
    }

    public void Recycle(Component? i_Copy) => Recycle(i_Copy?.SceneObject);

    public void RecycleAll(Template i_Template)
    {
        foreach ((SceneObject copy, Template template) in m_SpawnedObjects)
        {
            if (template == i_Template)
            {
                m_TempList.Add(copy);
            }
        }

        RecycleTempList();
    }

    public void RecycleAll()
    {
        m_TempList.AddRange(m_SpawnedObjects.Keys);
        RecycleTempList();
    }

    public bool IsSpawned(SceneObject? i_Copy) => i_Copy is not null && m_SpawnedObjects.ContainsKey(i_Copy);

    public bool IsSpawned(Component? i_Copy) => IsSpawned(i_Copy?.SceneObject);

    /// <summary>
    /// Counts only copies ready to spawn. Those returned to a consumable pool are in m_ToDestroy,
    /// so a pool of 5 with 2 spawned and returned reports 3.
    /// </summary>
    public int CountPooled(Template i_Template) => PoolOf(i_Template)?.Count ?? 0;

    public int CountSpawned(Template i_Template) => m_SpawnedObjects.Values.Count(template => template == i_Template);

    public int CountAllPooled() => m_PooledObjects.Values.Sum(list => list.Count) + m_Consumables.Values.Sum(list => list.Count);

    /// <summary>
    /// Empties the pool but does not remove it: CreatePool still refuses the template, and Spawn
    /// builds new copies that are tracked as before.
    /// </summary>
    public void DestroyPooled(Template i_Template)
    {
        if (PoolOf(i_Template) is not { } pool)
        {
            return;
        }

        foreach (SceneObject copy in pool)
        {
            copy.Destroy();
        }

        pool.Clear();
    }

    /// <summary>
    /// Recycling first brings spawned copies of a recyclable pool into the list that is then
    /// destroyed. Those of a consumable pool go to m_ToDestroy and last until ReleaseSpawned.
    /// </summary>
    public void DestroyAll(Template i_Template)
    {
        RecycleAll(i_Template);
        DestroyPooled(i_Template);
    }

    /// <summary>Forgets every spawned copy (recycling one later destroys it) and destroys the copies returned to consumable pools.</summary>
    public void ReleaseSpawned()
    {
        // Only the registration goes: copies out in the scene stay there as they are, and idle
        // copies stay in their pools.
        m_SpawnedObjects.Clear();
        foreach (SceneObject copy in m_ToDestroy)
        {
            copy.Destroy();
        }

        m_ToDestroy.Clear();
    }

    protected override void OnDestroy()
    {
        m_PooledObjects.Clear();
        m_Consumables.Clear();
        m_SpawnedObjects.Clear();
        m_ToDestroy.Clear();
        base.OnDestroy();
    }

    private SceneObject IdleHolder
    {
        get
        {
            // Made on first use, and made again if the holder has been destroyed.
            if (m_IdleHolder is null || m_IdleHolder.IsDestroyed)
            {
                m_IdleHolder = SceneObject.CreateChild("Idle");
                m_IdleHolder.SetActive(false);
            }

            return m_IdleHolder;
        }
    }

    private bool HasPool(Template template) => m_PooledObjects.ContainsKey(template) || m_Consumables.ContainsKey(template);

    /// <summary>
    /// A template is in at most one of the two dictionaries, so the order of the look-ups does not
    /// matter. The null check is needed because a dictionary throws on a null key.
    /// </summary>
    private List<SceneObject>? PoolOf(Template template) =>
        template is null ? null : m_PooledObjects.GetValueOrDefault(template) ?? m_Consumables.GetValueOrDefault(template);

    private SceneObject Build(Template template, SceneObject? parent) =>
        parent is null ? template.Instantiate(Engine) : template.Instantiate(parent);

    // The copy keeps its own scale, as a fresh one would have: keeping its world scale in a mirrored or scaled parent
    // would undo the mirror for a reused copy only.
    private static SceneObject Place(SceneObject copy, SceneObject? parent, Vector2 position, float rotation)
    {
        Vector2 scale = copy.Transform.LocalScale;
        // Keeping the world placement may rewrite the local values, so the scale is saved before
        // this call and position and rotation are set after it, relative to the new parent.
        copy.SetParent(parent, keepWorldPlacement: true);
        copy.Transform.LocalScale = scale;
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        return copy;
    }

    private void RecycleTempList()
    {
        foreach (SceneObject copy in m_TempList)
        {
            Recycle(copy);
        }

        m_TempList.Clear();
    }
}
