namespace Inkbrawl.Engine;

/// <summary>The engine root: scene tree, loop, clock, scenes, input, drawing and platform services.</summary>
/// <remarks>
/// One <see cref="Tick"/> runs, in order: the clock, the headless audio advance and snapshot fades, the main-thread
/// queue, input routing (clicks, focus, scrolling),
/// <see cref="Component.Start"/> of new components, every <see cref="Component.Update"/> in tree order, routine steps,
/// keyboard and gamepad focus moves and presses, every <see cref="Component.LateUpdate"/>, due delayed destroys, a pending scene load, the layout pass, and finally the
/// frame count increment. Everything runs on the thread calling <see cref="Tick"/>.
/// </remarks>
public sealed class GameEngine
{
    [ThreadStatic] private static GameEngine? current;

    private readonly List<Component> frameComponents = new();
    private readonly List<(SceneObject Target, double At)> delayedDestroys = new();
    private readonly PointerRouter pointer;
    private readonly SceneRenderer renderer;
    private readonly Action<Exception> reportQueuedException;

    /// <summary>Creates an engine over the given platform (headless when null) and text measurer (approximate when null).</summary>
    public GameEngine(Platform? platform = null, ITextMeasurer? textMeasurer = null)
    {
        Platform = platform ?? Platform.Headless();
        TextMeasurer = textMeasurer ?? new ApproximateTextMeasurer();
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Web = new WebRequests(MainThreadQueue);
        pointer = new PointerRouter(this);
        Focus = new FocusNavigator(this);
        renderer = new SceneRenderer(this);
        reportQueuedException = e => ReportException(e, null, "queued action");
        current = this;
    }

    /// <summary>The engine most recently created or ticked on this thread.</summary>
    public static GameEngine? Current => current;

    /// <summary>Platform services.</summary>
    public Platform Platform { get; }
    /// <summary>Measures text for wrapping and alignment; the host supplies one matching its fonts.</summary>
    public ITextMeasurer TextMeasurer { get; }
    /// <summary>Game and real time.</summary>
    public GameClock Time { get; } = new();
    /// <summary>Display settings for the host.</summary>
    public EngineSettings Settings { get; } = new();
    /// <summary>Work posted from other threads.</summary>
    public MainThreadQueue MainThreadQueue { get; } = new();
    /// <summary>Scene registry and loading.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The audio mix; the host pulls it from its audio thread.</summary>
    public AudioMixer Audio { get; } = new();
    /// <summary>Downloads of pictures and sounds, completed on the main thread.</summary>
    public WebRequests Web { get; }
    /// <summary>Pointer and keyboard state, fed by the host.</summary>
    public InputState Input { get; } = new();
    /// <summary>Keyboard and gamepad focus over the screen's widgets.</summary>
    public FocusNavigator Focus { get; }
    /// <summary>Root objects in draw order.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;
    /// <summary>True while <see cref="Tick"/> runs.</summary>
    public bool IsTicking { get; private set; }
    /// <summary>True after <see cref="Shutdown"/>.</summary>
    public bool IsShutDown { get; private set; }
    /// <summary>The input field that receives typed text, if any.</summary>
    public InputField? FocusedInput => pointer.Focused;
    /// <summary>When set, an exception in a hook, routine or queued action is rethrown after logging (for tests).</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Raised for every exception caught in a hook, routine, queued action or scene builder.</summary>
    public event Action<Exception, Component?>? ExceptionThrown;
    /// <summary>Raised when the application goes to the background (true) or comes back (false).</summary>
    public event Action<bool>? ApplicationPaused;
    /// <summary>Raised when the window loses (false) or regains (true) focus.</summary>
    public event Action<bool>? ApplicationFocusChanged;
    /// <summary>Raised once at <see cref="Shutdown"/>, before objects are destroyed.</summary>
    public event Action? Quitting;

    internal List<SceneObject> RootList { get; } = new();
    internal RoutineScheduler Routines { get; }

    /// <summary>Creates an object, last among the parent's children (or the roots).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent != null && parent.Engine != this) throw new ArgumentException("The parent belongs to another engine.", nameof(parent));
        if (parent is { IsDestroyed: true }) throw new InvalidOperationException($"Cannot create '{name}' under destroyed '{parent.Name}'.");
        var obj = new SceneObject(this, name);
        obj.Attach(parent);
        if (parent is { ActiveInHierarchy: false }) obj.InheritInactive();
        return obj;
    }

    /// <summary>The first component of type T in the tree (depth first, roots in order), or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T in the tree.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var root in RootList) root.CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The object at a '/'-separated path starting with a root's name, or null.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in RootList)
        {
            if (root.Name != rootName) continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Runs one frame of the loop, advancing the clock by the real seconds given.</summary>
    public void Tick(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) throw new ArgumentOutOfRangeException(nameof(realSeconds), realSeconds, "A tick cannot go back in time.");
        if (IsTicking) throw new InvalidOperationException("Tick is not re-entrant.");
        if (IsShutDown) throw new InvalidOperationException("The engine has been shut down.");
        current = this;
        IsTicking = true;
        try
        {
            Time.Advance(realSeconds);
            Audio.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
            Input.BeginFrame();
            MainThreadQueue.Drain(reportQueuedException);
            pointer.Route();
            CollectFrameComponents();
            for (var i = 0; i < frameComponents.Count; i++)
            {
                var c = frameComponents[i];
                if (!c.HasStarted && c.IsActiveAndEnabled) c.RunStart();
            }
            for (var i = 0; i < frameComponents.Count; i++)
            {
                var c = frameComponents[i];
                if (c.IsActiveAndEnabled) c.RunUpdate();
            }
            Routines.StepAll();
            Focus.Route();
            for (var i = 0; i < frameComponents.Count; i++)
            {
                var c = frameComponents[i];
                if (c.IsActiveAndEnabled) c.RunLateUpdate();
            }
            RunDelayedDestroys();
            Scenes.RunPendingLoad();
            LayoutPass.Run(RootList);
        }
        finally
        {
            frameComponents.Clear();
            Time.EndFrame();
            IsTicking = false;
        }
    }

    /// <summary>Fills the draw list with the active tree as it stands, after arranging layout groups.</summary>
    public void Render(DrawList list) => renderer.Render(list);

    /// <summary>Tells the game the application went to the background (true) or came back (false); going away saves the preferences.</summary>
    public void NotifyPause(bool paused)
    {
        // A program in the background may be ended without notice, so what was set so far must be on disk.
        if (paused) Platform.Preferences.Save();
        ApplicationPaused?.Invoke(paused);
        foreach (var c in FindObjectsOfType<Component>())
            if (c.IsActiveAndEnabled) c.RunPause(paused);
    }

    /// <summary>Tells the game the window lost (false) or regained (true) focus.</summary>
    public void NotifyFocus(bool focused)
    {
        ApplicationFocusChanged?.Invoke(focused);
        foreach (var c in FindObjectsOfType<Component>())
            if (c.IsActiveAndEnabled) c.RunFocus(focused);
    }

    /// <summary>Ends the game: raises <see cref="Quitting"/>, destroys every object and saves the preferences.</summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        Quitting?.Invoke();
        foreach (var root in RootList.ToArray()) root.Destroy();
        delayedDestroys.Clear();
        IsShutDown = true;
        Platform.Preferences.Save();
    }

    /// <summary>What the pointer would hit at a design-surface point (topmost object, its selectable and scroll view).</summary>
    public PointerHit HitTest(System.Numerics.Vector2 point) => pointer.HitTest(point);

    internal void SetFocus(InputField? field) => pointer.SetFocus(field);

    internal void ScheduleDestroy(SceneObject target, float delaySeconds) =>
        delayedDestroys.Add((target, Time.Time + Math.Max(0f, delaySeconds)));

    internal void ReportException(Exception e, Component? component, string where)
    {
        var place = component == null ? where : $"{where} of {component.GetType().Name} on '{component.SceneObject}'";
        Platform.Log.Log(LogLevel.Error, $"Exception in {place}: {e}");
        ExceptionThrown?.Invoke(e, component);
        if (RethrowExceptions) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
    }

    private void CollectFrameComponents()
    {
        for (var i = 0; i < RootList.Count; i++) Collect(RootList[i]);
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled) frameComponents.Add(components[i]);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i]);
    }

    private void RunDelayedDestroys()
    {
        for (var i = 0; i < delayedDestroys.Count; i++)
        {
            var (target, at) = delayedDestroys[i];
            if (at > Time.Time + 1e-6 && !target.IsDestroyed) continue;
            delayedDestroys.RemoveAt(i--);
            target.Destroy();
        }
    }
}
