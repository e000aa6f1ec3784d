using System.Diagnostics;
using System.Numerics;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;
using Inkbrawl.Framework;
using Inkbrawl.Server;

namespace Inkbrawl.Game.Tests.Harness;

/// <summary>
/// Runs the real game headless: the real scenes, headless platform services and the engine loop ticked with a fixed
/// step. Buttons are clicked as the pointer would click them, at the middle of their rectangle. With
/// <see cref="StartWithServerAsync"/> the game talks to a real server in this process on a temporary SQLite file.
/// </summary>
public sealed class GameHarness : IDisposable, IAsyncDisposable
{
    public const double FrameSeconds = 1d / 60d;

    private static readonly TimeSpan BackendTimeout = TimeSpan.FromSeconds(20);

    private readonly HarnessOptions options;
    private readonly MemoryCredentialStore credentials = new();
    private readonly GameServer? server;
    private readonly TempDirectory? serverDirectory;
    private bool disposed;

    private GameHarness(HarnessOptions options, GameServer? server = null, TempDirectory? serverDirectory = null)
    {
        this.options = options;
        this.server = server;
        this.serverDirectory = serverDirectory;
        Engine = Boot();
    }

    /// <summary>The in-process server, when the run has one.</summary>
    public GameServer? Server => server;

    /// <summary>The database file of the in-process server, for checks and set-ups the protocol does not offer.</summary>
    public string? ServerDatabase => serverDirectory?.File("server.db");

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

    /// <summary>
    /// Starts a real server on a temporary SQLite file (low password work factor, quiet) and the game against it,
    /// run until the screen flow has begun.
    /// </summary>
    /// <remarks>
    /// The server is waited for on the pool, so the test goes on on the thread that boots the game: that thread stays
    /// the game's main thread, which the ad dispatcher's owner must be.
    /// </remarks>
    public static Task<GameHarness> StartWithServerAsync(HarnessOptions? options = null, TimeProvider? serverClock = null, TimeSpan? sessionLifetime = null)
    {
        var directory = new TempDirectory();
        var serverOptions = new GameServerOptions
        {
            Database = directory.File("server.db"),
            PasswordIterations = 1_000,
            Quiet = true,
            Clock = serverClock ?? TimeProvider.System,
        };
        GameServer started = Task.Run(() => GameServer.StartAsync(sessionLifetime is { } lifetime ? serverOptions with { SessionLifetime = lifetime } : serverOptions))
            .GetAwaiter().GetResult();
        HarnessOptions effective = (options ?? new HarnessOptions()) with { ServerAddress = started.BaseAddress };
        var harness = new GameHarness(effective, started, directory);
        harness.RunUntil(() => harness.State != GameSpecificGameSceneFSMState.None, maxFrames: 10);
        return Task.FromResult(harness);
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

    /// <summary>
    /// Ticks until the condition holds while backend answers arrive from their own threads; fails after a generous
    /// real-time limit. Game time moves by one fixed step per tick as always.
    /// </summary>
    public void WaitFor(Func<bool> condition, TimeSpan? timeout = null)
    {
        var clock = Stopwatch.StartNew();
        TimeSpan limit = timeout ?? BackendTimeout;
        while (!condition())
        {
            if (clock.Elapsed > limit)
            {
                throw new TimeoutException($"Condition not met within {limit.TotalSeconds} s (state {State}).");
            }

            Tick();
            if (Engine.MainThreadQueue.PendingCount == 0 && !condition())
            {
                // Only to let the network answer; the game's own logic never waits on the wall clock.
                Thread.Sleep(1);
            }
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

    /// <summary>From the first screen, "Login as guest" once it can be pressed, then on to Home.</summary>
    public void LogInAsGuestToHome()
    {
        WaitFor(() => IsShown(Panels.LoginPanel) && Panels.LoginPanel.Fields.BtnLoginAsGuest.IsActiveAndEnabled);
        Click(Panels.LoginPanel.Fields.BtnLoginAsGuest);
        WaitFor(() => State == GameSpecificGameSceneFSMState.Home);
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

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!Engine.IsShutDown)
        {
            Engine.Shutdown();
        }

        ActiveEngine.Bind(null);
        if (server is not null)
        {
            await server.DisposeAsync();
        }

        serverDirectory?.Dispose();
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
            options.WallClock,
            options.AdNetwork);
        var engine = new GameEngine(platform);
        GameEntry.Start(engine, new GameStartOptions(options.ServerAddress, IniFile: options.IniFile, ResourceDirectory: options.ResourceDirectory));
        return engine;
    }
}
