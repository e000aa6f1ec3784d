/*
 * Turns lists of pool descriptors into pools, and clears their idle copies again. LoadAll and
 * UnloadAll walk the catalog and pass through LoadList and LoadPool, or UnloadList and UnloadPool,
 * down to the static ObjectPool calls. Only the two catalog-wide methods read or set m_Loaded; the
 * list and pool methods act on each call, whatever the flag says.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Pool;

/// <summary>Declares the pools of its lists in the pool service, and removes their idle copies again.</summary>
public sealed class ObjectPoolController : Component
{
    public List<ObjectPoolList> catalog = [];
    private bool m_Loaded;

    public bool bLoaded => m_Loaded;

    public void LoadAll()
    {
        if (m_Loaded)
        {
            return;
        }

        foreach (ObjectPoolList list in catalog)
        {
            LoadList(list);
        }

        // Set only after the whole catalog went through, so an exception part-way leaves LoadAll
        // repeatable.
        m_Loaded = true;
    }

    public void UnloadAll()
    {
        if (!m_Loaded)
        {
            return;
        }

        m_Loaded = false;
        foreach (ObjectPoolList list in catalog)
        {
            UnloadList(list);
        }
    }

    public void LoadList(ObjectPoolList? list)
    {
        foreach (PoolDescriptor descriptor in list?.m_List ?? [])
        {
            LoadPool(descriptor);
        }
    }

    public void UnloadList(ObjectPoolList? list)
    {
        // A null list counts as an empty one.
        foreach (PoolDescriptor descriptor in list?.m_List ?? [])
        {
            UnloadPool(descriptor);
        }
    }

    public void LoadPool(PoolDescriptor descriptor)
    {
        if (IsValid(descriptor))
        {
            ObjectPool.CreatePoolMain(descriptor.template!, descriptor.size, descriptor.allowRecycle);
        }
    }

    public void UnloadPool(PoolDescriptor descriptor)
    {
        if (IsValid(descriptor))
        {
            ObjectPool.DestroyPooledMain(descriptor.template!);
        }
    }

    /// <summary>
    /// A size of 0 or less declares nothing, and unloading skips that descriptor too.
    /// </summary>
    public static bool IsValid(PoolDescriptor? descriptor) => descriptor?.template is not null && descriptor.size > 0;
}
