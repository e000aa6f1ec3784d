using Inkbrawl.Engine;
using Inkbrawl.Framework.Effects;

namespace Inkbrawl.Framework.Pool;

/// <summary>Returns its object to the pool once the effect beside it is no longer playing.</summary>
/// <remarks>
/// A copy the pool does not know is destroyed instead, as the pool itself does. A spawned copy switched off mid-play
/// (its screen hidden, its container destroyed) gets no frame calls, so it is returned at the start of the next tick:
/// moving it out from under a parent that is switching its children off would disturb that parent's walk over them.
/// </remarks>
public sealed class AutoRecycleEffect : Component
{
    private BaseEffect? m_Effect;
    private Action? m_RecycleIfSpawned;

    protected override void Awake()
    {
        m_Effect = GetComponent<BaseEffect>();
        m_RecycleIfSpawned = RecycleIfSpawned;
    }

    protected override void Update()
    {
        if (m_Effect is not { bPlaying: false })
        {
            return;
        }

        if (ObjectPool.Of(Engine) is { } pool)
        {
            pool.Recycle(SceneObject);
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDisable()
    {
        if (m_RecycleIfSpawned is not null && ObjectPool.Of(Engine)?.IsSpawned(SceneObject) == true)
        {
            Engine.MainThreadQueue.Post(m_RecycleIfSpawned);
        }
    }

    // Checked when it runs: by then the copy may already be back in the pool, or spawned and playing again.
    private void RecycleIfSpawned()
    {
        if (m_Effect is { bPlaying: false } && ObjectPool.Of(Engine) is { } pool && pool.IsSpawned(SceneObject))
        {
            pool.Recycle(SceneObject);
        }
    }
}
