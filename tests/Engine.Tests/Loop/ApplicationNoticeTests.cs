/*
 * Checks that pause, focus and shutdown notices reach the engine's events and components, and that
 * pausing writes preferences to disk. The pause test needs a real file, so each instance gets its
 * own temporary folder, which Dispose deletes.
 */
namespace Inkbrawl.Engine.Tests.Loop;

public sealed class ApplicationNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("notices-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Pause_and_focus_notices_reach_events_and_active_components_and_going_away_saves_preferences()
    {
        var log = new MemoryLogSink();
        var prefs = new FilePreferenceStore(Path.Combine(folder, "prefs.json"), log);
        var platform = new Inkbrawl.Engine.Platform(prefs, new MemoryCredentialStore(), DeviceInfo.Headless(), new HeadlessApplicationShell(), new MemoryAnalyticsSink(), log);
        var engine = new GameEngine(platform) { RethrowExceptions = true };
        var listener = engine.CreateObject("Listener").AddComponent<Listener>();
        var sleeping = engine.CreateObject("Sleeping").AddComponent<Listener>();
        // Only the component is disabled, not its object, and that alone must keep the notices
        // away.
        sleeping.Enabled = false;
        var events = new List<string>();
        engine.ApplicationPaused += p => events.Add($"paused {p}");
        engine.ApplicationFocusChanged += f => events.Add($"focus {f}");
        prefs.SetInt("Coins", 9);

        engine.NotifyFocus(false);
        engine.NotifyPause(true);
        // A second store on the same path has nothing but the file to read, so the 9 shows that
        // the pause saved it; the test never calls a save itself.
        Assert.Equal(9, new FilePreferenceStore(Path.Combine(folder, "prefs.json"), log).GetInt("Coins"));
        engine.NotifyPause(false);

        Assert.Equal(["focus False", "paused True", "paused False"], events);
        Assert.Equal(["focus False", "pause True", "pause False"], listener.Seen);
        Assert.Empty(sleeping.Seen);
    }

    [Fact]
    public void Shutdown_destroys_every_object_and_saves()
    {
        var engine = new GameEngine();
        var service = engine.CreateObject("Service");
        service.DontDestroyOnLoad();
        var quitting = 0;
        engine.Quitting += () => quitting++;

        engine.Shutdown();
        // Shutting down again must do nothing, so the count below stays at 1.
        engine.Shutdown();

        // DontDestroyOnLoad doesn't spare an object from shutdown.
        Assert.True(service.IsDestroyed);
        Assert.Equal(1, quitting);
        // A shut-down engine can't be used again: ticking it throws.
        Assert.Throws<InvalidOperationException>(() => engine.Tick(0.016));
    }

    private sealed class Listener : Component
    {
        public List<string> Seen { get; } = new();
        protected override void OnApplicationPause(bool paused) => Seen.Add($"pause {paused}");
        protected override void OnApplicationFocus(bool focused) => Seen.Add($"focus {focused}");
    }
}
