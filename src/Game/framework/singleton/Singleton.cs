using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Singleton;

#pragma warning disable IDE1006 // _bApplicationIsQuitting is the design's name for the flag

/// <summary>
/// One instance per service type, found among the loaded objects or created on first use, kept across scene loads.
/// Once the instance has been destroyed (application shut-down) it is never created again.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static T? s_Instance;
    private static bool _bApplicationIsQuitting;

    static Singleton()
    {
        ActiveEngine.RegisterReset(() =>
        {
            s_Instance = null;
            _bApplicationIsQuitting = false;
        });
    }

    /// <summary>The service, or null during shut-down or when no engine runs.</summary>
    public static T? Instance
    {
        get
        {
            if (_bApplicationIsQuitting)
            {
                return null;
            }

            if (s_Instance is { IsDestroyed: false })
            {
                return s_Instance;
            }

            GameEngine? engine = ActiveEngine.Current;
            if (engine is null)
            {
                return null;
            }

            s_Instance = engine.FindObjectOfType<T>() ?? CreateInstance(engine);
            return s_Instance;
        }
    }

    /// <summary>Runs when the instance is destroyed, before the service is marked as shut down.</summary>
    protected virtual void OnSingletonDestroy()
    {
    }

    protected override void OnDestroy()
    {
        if (s_Instance != this)
        {
            return;
        }

        OnSingletonDestroy();
        _bApplicationIsQuitting = true;
    }

    private static T CreateInstance(GameEngine engine)
    {
        SceneObject holder = engine.CreateObject(typeof(T).Name);
        holder.DontDestroyOnLoad();
        return holder.AddComponent<T>();
    }
}
