using System.Numerics;
using Corvane;
using Inkbrawl.Engine;

namespace Inkbrawl.Game.Tests.Harness;

/// <summary>
/// Runs the real game headless: the real scenes, headless platform services and the engine loop ticked with a fixed
/// step. Buttons are clicked as the pointer would click them, at the middle of their rectangle.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const double FrameSeconds = 1d / 60d;

    private readonly HarnessOptions options;
    private readonly MemoryCredentialStore credentials = new();

    private GameHarness(HarnessOptions options)
    {
        this.options = options;
        Engine = Boot();
    }

    public GameEngine Engine { get; private set; }

    public MemoryLogSink Log => (MemoryLogSink)Engine.Platform.Log;

    public MemoryAnalyticsSink Analytics => (MemoryAnalyticsSink)Engine.Platform.Analytics;

    public HeadlessApplicationShell Shell => (HeadlessApplicationShell)Engine.Platform.Shell;

    public IPreferenceStore Preferences => Engine.Platform.Preferences;

    /// <summary>The protected store; it outlives <see cref="Restart"/>, as the system's own does.</summary>
    public ICredentialStore Credentials => credentials;

    public GameSpecificGameSceneFSM? Flow => Engine.FindObjectOfType<GameSpecificGameSceneFSM>(includeInactive: true);

    public GameSpecificGameSceneFSMState State => Flow?.currentState ?? GameSpecificGameSceneFSMState.None;

    public PanelsManager PanelsManager => Engine.FindObjectOfType<PanelsManager>(includeInactive: true)
        ?? throw new InvalidOperationException("The game scene is not loaded.");

    public CustomPanels Panels => PanelsManager.CustomPanels;

    public CustomBackgrounds Backgrounds => PanelsManager.Backgrounds;

    /// <summary>Builds the engine and starts the game; nothing has ticked yet.</summary>
    public static GameHarness Create(HarnessOptions? options = null) => new(options ?? new HarnessOptions());

    /// <summary>Starts the game and runs it until the screen flow has begun (the login screen).</summary>
    public static GameHarness Start(HarnessOptions? options = null)
    {
        GameHarness harness = Create(options);
        harness.RunUntil(() => harness.State != GameSpecificGameSceneFSMState.None, maxFrames: 10);
        return harness;
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Tick(FrameSeconds);
        }
    }

    /// <summary>Ticks until the engine's game clock has moved on by the seconds given (at least one frame).</summary>
    public void RunFor(double gameSeconds)
    {
        if (Engine.Time.TimeScale <= 0f)
        {
            throw new InvalidOperationException("Game time is frozen; use RunForRealSeconds.");
        }

        double until = Engine.Time.Time + gameSeconds;
        do
        {
            Tick();
        }
        while (Engine.Time.Time + 1e-9 < until);
    }

    /// <summary>Ticks for the real seconds given, whatever the time scale.</summary>
    public void RunForRealSeconds(double realSeconds) => Tick(Math.Max(1, (int)Math.Ceiling(realSeconds / FrameSeconds - 1e-9)));

    /// <summary>Ticks until the condition holds; fails after the given number of frames.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return;
            }

            Tick();
        }

        if (!condition())
        {
            throw new TimeoutException($"Condition not met within {maxFrames} frames (state {State}).");
        }
    }

    /// <summary>Clicks the button where it is drawn, then ticks one frame; fails when the pointer cannot reach it.</summary>
    public void Click(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        Vector2 point = button.SceneObject.RectTransform?.WorldRect.Center
            ?? throw new InvalidOperationException($"'{button.SceneObject}' has no rectangle.");
        PointerHit hit = Engine.HitTest(point);
        if (hit.Selectable != button)
        {
            throw new InvalidOperationException($"'{button.SceneObject}' cannot be clicked at {point}: {hit.Selectable?.SceneObject.ToString() ?? "nothing"} is there.");
        }

        Engine.Input.Tap(point);
        Tick();
    }

    /// <summary>Presses the device's back key (Escape) for one frame.</summary>
    public void PressBack()
    {
        Engine.Input.PressKey(Key.Escape);
        Tick();
    }

    /// <summary>Ends this run and starts the game again on the same device: same preference file, same credentials.</summary>
    public void Restart()
    {
        Engine.Shutdown();
        Engine = Boot();
        RunUntil(() => State != GameSpecificGameSceneFSMState.None, maxFrames: 10);
    }

    public bool IsShown(BasePanel panel) => panel.SceneObject.ActiveInHierarchy;

    public bool IsShown(BaseBackground background) => background.SceneObject.ActiveInHierarchy;

    public void Dispose()
    {
        if (!Engine.IsShutDown)
        {
            Engine.Shutdown();
        }

        ActiveEngine.Bind(null);
    }

    private GameEngine Boot()
    {
        var log = new MemoryLogSink();
        IPreferenceStore preferences = options.DataDirectory is { } directory
            ? new FilePreferenceStore(Path.Combine(directory, "preferences.json"), log)
            : new MemoryPreferenceStore();
        var platform = new Platform(
            preferences,
            credentials,
            DeviceInfo.Headless(options.Language),
            new HeadlessApplicationShell(),
            new MemoryAnalyticsSink(),
            log,
            options.WallClock);
        var engine = new GameEngine(platform);
        GameEntry.Start(engine, new GameStartOptions(options.ServerAddress, IniFile: options.IniFile, ResourceDirectory: options.ResourceDirectory));
        return engine;
    }
}
