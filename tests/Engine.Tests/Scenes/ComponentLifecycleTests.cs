/*
 * Pins down when component hooks run as objects are created, switched on and off, moved through
 * frames and destroyed, and also how objects are placed and found. HookRecorder components write
 * "object.hook" entries into a list, and the tests compare that list with the exact order
 * expected. Some hooks run at once inside calls such as AddComponent, SetActive and Destroy, while
 * Start, Update and LateUpdate need a tick. Several tests clear the log after setup so that just
 * the hooks under test remain. The nested components act from within their own hooks, to spawn,
 * destroy or throw.
 */
namespace Inkbrawl.Engine.Tests.Scenes;

public class ComponentLifecycleTests
{
    private readonly GameEngine engine = new() { RethrowExceptions = true };
    private readonly List<string> log = new();

    private HookRecorder Add(SceneObject obj)
    {
        // The log must be set before the component is added, because on an active object Awake and
        // OnEnable run inside AddComponent and would otherwise miss this list.
        var recorder = new HookRecorder { Log = log };
        return obj.AddComponent(recorder);
    }

    [Fact]
    public void Hooks_run_in_lifecycle_order_across_ticks()
    {
        var obj = engine.CreateObject("A");
        Add(obj);
        Assert.Equal(["A.Awake", "A.OnEnable"], log);

        // Start runs once, in the first tick and ahead of the first Update; the second tick adds
        // just Update and LateUpdate.
        engine.Tick(0.016);
        engine.Tick(0.016);
        obj.Destroy();

        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy"], log);
    }

    [Fact]
    public void Inactive_objects_and_disabled_components_get_no_frame_calls()
    {
        var parent = engine.CreateObject("P");
        var child = parent.CreateChild("C");
        var recorder = Add(child);
        parent.SetActive(false);
        log.Clear();

        engine.Tick(0.016);
        Assert.Empty(log);

        // Activating the parent enables the child's component at once, and clearing Enabled
        // disables it again before the tick. Start is therefore still owed, and it runs in the
        // tick after the component is enabled for good.
        parent.SetActive(true);
        recorder.Enabled = false;
        engine.Tick(0.016);
        Assert.Equal(["C.OnEnable", "C.OnDisable"], log);

        recorder.Enabled = true;
        engine.Tick(0.016);
        Assert.Equal(["C.OnEnable", "C.OnDisable", "C.OnEnable", "C.Start", "C.Update", "C.LateUpdate"], log);
    }

    [Fact]
    public void Awake_waits_until_the_object_is_first_active()
    {
        var obj = engine.CreateObject("A");
        // The object has to be inactive before the recorder is added, or Awake would run straight
        // away.
        obj.SetActive(false);
        Add(obj);
        Assert.Empty(log);
        obj.SetActive(true);
        Assert.Equal(["A.Awake", "A.OnEnable"], log);
    }

    [Fact]
    public void Frame_calls_follow_tree_order_and_components_added_during_a_frame_start_next_tick()
    {
        var first = engine.CreateObject("First");
        var second = engine.CreateObject("Second");
        var nested = first.CreateChild("Nested");
        // Recorders are added in an order unlike the expected one, to show that the tree decides:
        // roots in order of creation, a parent before its child. A phase covers the whole tree
        // before the next begins, so Nested.Start comes before First.Update.
        Add(second);
        Add(nested);
        Add(first);
        var spawner = first.AddComponent<Spawner>();
        spawner.Log = log;
        log.Clear();

        engine.Tick(0.016);
        Assert.Equal(["First.Start", "Nested.Start", "Second.Start", "First.Update", "Nested.Update", "Second.Update", "First.LateUpdate", "Nested.LateUpdate", "Second.LateUpdate"], log);
        // The spawned object wakes at once inside the spawner's Update but gets no Start or
        // LateUpdate in that frame. Its separate list keeps its hooks out of the order checked
        // above.
        Assert.Equal(["Spawned.Awake", "Spawned.OnEnable"], spawner.SpawnLog);

        log.Clear();
        engine.Tick(0.016);
        Assert.Contains("Spawned.Start", spawner.SpawnLog);
    }

    [Fact]
    public void Destroying_a_parent_destroys_the_subtree_and_disables_before_destroying()
    {
        var parent = engine.CreateObject("P");
        var child = parent.CreateChild("C");
        Add(parent);
        Add(child);
        log.Clear();

        parent.Destroy();

        Assert.True(child.IsDestroyed);
        Assert.Empty(engine.Roots);
        // The parent's own hooks finish before the child's begin, and within an object OnDisable
        // comes before OnDestroy.
        Assert.Equal(["P.OnDisable", "P.OnDestroy", "C.OnDisable", "C.OnDestroy"], log);
    }

    [Fact]
    public void Destroy_hooks_still_see_the_parent_and_may_destroy_what_they_own()
    {
        var parent = engine.CreateObject("P");
        var owner = parent.CreateChild("Owner");
        var container = engine.CreateObject("Container");
        Add(container);
        var keeper = owner.AddComponent<Keeper>();
        keeper.Owned = container;
        keeper.Also = parent;
        log.Clear();

        // Keeper destroys its own parent while it is itself being destroyed, so Destroy must cope
        // with being entered again from a hook. The container's hooks must still appear just once.
        owner.Destroy();

        Assert.Equal("P", keeper.ParentSeen);
        Assert.True(container.IsDestroyed);
        Assert.True(parent.IsDestroyed);
        Assert.Equal(["Container.OnDisable", "Container.OnDestroy"], log);
        Assert.Empty(engine.Roots);
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        var obj = engine.CreateObject("A");
        obj.Destroy(1f);
        // Half of the 1 s delay passes here. The 5 s tick at scale 0 adds nothing, and the last
        // half second completes the delay.
        engine.Tick(0.5);
        Assert.False(obj.IsDestroyed);
        engine.Time.TimeScale = 0f;
        engine.Tick(5);
        Assert.False(obj.IsDestroyed);
        engine.Time.TimeScale = 1f;
        engine.Tick(0.5);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        // This engine leaves RethrowExceptions unset, so a failing hook is logged and the frame
        // carries on; the shared engine would throw out of Tick.
        var quiet = new GameEngine();
        var obj = quiet.CreateObject("A");
        obj.AddComponent<Thrower>();
        var after = quiet.CreateObject("B");
        after.AddComponent(new HookRecorder { Log = log });

        quiet.Tick(0.016);

        Assert.Contains("B.Update", log);
        // The cast relies on the default platform logging to memory. The message has to name both
        // the hook and the component type as well as the exception text.
        var errors = ((MemoryLogSink)quiet.Platform.Log).At(LogLevel.Error);
        Assert.Contains(errors, e => e.Contains("Update of Thrower") && e.Contains("boom"));
    }

    [Fact]
    public void Keeping_world_placement_when_reparenting_to_a_mirrored_parent()
    {
        var mirrored = engine.CreateObject("Mirror");
        mirrored.Transform.LocalPosition = new(100, 50);
        mirrored.Transform.LocalScale = new(-1, 1);
        var obj = engine.CreateObject("Obj");
        obj.Transform.LocalPosition = new(130, 60);

        obj.SetParent(mirrored, keepWorldPlacement: true);
        // Local placement is the world offset from the parent divided by its scale: (130 - 100) /
        // -1 = -30 and (60 - 50) / 1 = 10.
        Assert.Equal(new System.Numerics.Vector2(-30, 10), obj.Transform.LocalPosition);
        AssertNear(new(130, 60), obj.Transform.Position);

        var other = engine.CreateObject("Other");
        other.Transform.LocalPosition = new(10, 0);
        other.SetParent(mirrored, keepWorldPlacement: false);
        // Without keeping the placement, the local (10, 0) stays as it is and the mirrored parent
        // maps it to 100 - 10 = 90 across and 50 down.
        AssertNear(new(90, 50), other.Transform.Position);
    }

    [Fact]
    public void Find_by_type_and_path_includes_inactive_only_when_asked()
    {
        var root = engine.CreateObject("Root");
        var hidden = root.CreateChild("Panel").CreateChild("Hidden");
        hidden.AddComponent<Spawner>();
        hidden.SetActive(false);

        Assert.Null(engine.FindObjectOfType<Spawner>());
        Assert.NotNull(engine.FindObjectOfType<Spawner>(includeInactive: true));
        // A path lookup finds the inactive object without being asked to, unlike the search by
        // type.
        Assert.Same(hidden, engine.Find("Root/Panel/Hidden"));
        Assert.Null(engine.Find("Root/Missing"));
    }

    /// <summary>
    /// Positions worked out through a parent's scale and offset can carry float rounding, so they
    /// are compared by distance.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector2 expected, System.Numerics.Vector2 actual)
    {
        Assert.True(System.Numerics.Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    private sealed class Spawner : Component
    {
        public List<string> Log { get; set; } = new();
        public List<string> SpawnLog { get; } = new();
        /// <summary>
        /// Limits the spawner to one object; without it, each later Update would add another.
        /// </summary>
        private bool done;

        protected override void Update()
        {
            if (done) return;
            done = true;
            Engine.CreateObject("Spawned").AddComponent(new HookRecorder { Log = SpawnLog });
        }
    }

    private sealed class Keeper : Component
    {
        public SceneObject? Owned { get; set; }
        public SceneObject? Also { get; set; }
        public string? ParentSeen { get; private set; }

        protected override void OnDestroy()
        {
            // The parent is read before anything else is destroyed, because Also may be that same
            // parent.
            ParentSeen = SceneObject.Parent?.Name;
            Owned?.Destroy();
            Also?.Destroy();
        }
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
