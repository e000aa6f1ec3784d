using System.Collections;

namespace Inkbrawl.Engine;

/// <summary>Behaviour attached to a scene object; the loop calls its hooks.</summary>
/// <remarks>
/// Order: <see cref="Awake"/> when added to (or first activation of) an active object, <see cref="OnEnable"/> each time it
/// becomes active and enabled, <see cref="Start"/> once before its first <see cref="Update"/>, then <see cref="Update"/> and
/// <see cref="LateUpdate"/> every tick while active and enabled, <see cref="OnDisable"/> when it stops being so, and
/// <see cref="OnDestroy"/> when it or its object is destroyed. An exception in a hook is logged and the loop goes on.
/// </remarks>
public abstract class Component
{
    private bool enabled = true;
    private bool awoken;
    private bool started;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject { get; private set; } = null!;
    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;
    /// <summary>The engine running this component.</summary>
    public GameEngine Engine => SceneObject.Engine;
    /// <summary>The engine's clock (game and real time).</summary>
    public GameClock Time => SceneObject.Engine.Time;
    /// <summary>The object's name.</summary>
    public string Name => SceneObject.Name;
    /// <summary>Whether it has been destroyed (by itself or with its object).</summary>
    public bool IsDestroyed { get; private set; }
    /// <summary>Enabled and on an active object: it receives frame calls.</summary>
    public bool IsActiveAndEnabled { get; private set; }
    /// <summary>Whether <see cref="Start"/> has run.</summary>
    public bool HasStarted => started;

    /// <summary>The component's own switch; a disabled component gets no frame calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Refresh();
        }
    }

    internal bool IsAttached => SceneObject != null;

    /// <summary>Creation: runs once, when the object is first active with this component on it.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Runs once, at the start of the first tick in which the component is active and enabled.</summary>
    protected internal virtual void Start() { }
    /// <summary>Runs every tick while active and enabled.</summary>
    protected internal virtual void Update() { }
    /// <summary>Runs every tick after every <see cref="Update"/> and routine step.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Runs each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Runs once when the component or its object is destroyed (only if <see cref="Awake"/> ran).</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>The application's window lost (false) or regained (true) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Starts an iterator routine on this component; it runs to its first yield now.</summary>
    /// <returns>The routine's handle, also usable as a yield instruction to wait for it.</returns>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>Stops a routine started on this component; null or finished routines are ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine running on this component.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAllOf(this);

    /// <summary>The first component assignable to T on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Removes this component from its object now.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var wasLive = IsActiveAndEnabled;
        IsActiveAndEnabled = false;
        Engine.Routines.StopAllOf(this);
        if (wasLive) RunHook(Hook.Disable);
        Finish();
        SceneObject.RemoveComponent(this);
    }

    internal void AttachTo(SceneObject owner)
    {
        SceneObject = owner;
        OnAttached();
        Refresh();
    }

    /// <summary>Runs when the component joins its object, before <see cref="Awake"/>; widgets add their rectangle here.</summary>
    internal virtual void OnAttached() { }

    internal void OnObjectActivated() => Refresh();

    internal void OnObjectDeactivated() => Refresh();

    internal void OnOwnerDestroyed() => Finish();

    internal void RunStart()
    {
        started = true;
        RunHook(Hook.Start);
    }

    internal void RunUpdate() => RunHook(Hook.Update);

    internal void RunLateUpdate() => RunHook(Hook.LateUpdate);

    internal void RunPause(bool paused) => RunHook(paused ? Hook.Paused : Hook.Resumed);

    internal void RunFocus(bool focused) => RunHook(focused ? Hook.Focused : Hook.Unfocused);

    private void Finish()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        IsActiveAndEnabled = false;
        if (awoken) RunHook(Hook.Destroy);
    }

    private void Refresh()
    {
        if (IsDestroyed || SceneObject == null) return;
        var objectActive = SceneObject.ActiveInHierarchy;
        if (objectActive && !awoken)
        {
            awoken = true;
            RunHook(Hook.Awake);
            if (IsDestroyed) return;
        }
        var live = enabled && SceneObject.ActiveInHierarchy;
        if (live == IsActiveAndEnabled) return;
        IsActiveAndEnabled = live;
        RunHook(live ? Hook.Enable : Hook.Disable);
    }

    // One guarded call site per hook, so a frame's calls allocate nothing.
    private void RunHook(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.Update: Update(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Paused: OnApplicationPause(true); break;
                case Hook.Resumed: OnApplicationPause(false); break;
                case Hook.Focused: OnApplicationFocus(true); break;
                case Hook.Unfocused: OnApplicationFocus(false); break;
            }
        }
        catch (Exception e)
        {
            Engine.ReportException(e, this, hook.ToString());
        }
    }

    private enum Hook
    {
        Awake,
        Enable,
        Start,
        Update,
        LateUpdate,
        Disable,
        Destroy,
        Paused,
        Resumed,
        Focused,
        Unfocused,
    }
}
