using System.Diagnostics;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend.Login;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Desktop.Hosting;
using Inkbrawl.Engine;
using Inkbrawl.Match.Panel;
using Inkbrawl.Menus.Settings;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>
/// One screen to measure: the real game scene at home, in the heroes catalog or in a match (with a server of its
/// own), the match screen's effects at their busiest, or the synthetic screen.
/// </summary>
/// <remarks>Everything runs on the calling thread, which owns the window's GL context; server calls are waited for.</remarks>
public sealed class SceneUnderTest : IDisposable
{
    const string MatchLevel = "EmberFall:1";
    // A brisk player: about three taps a second.
    const int FramesBetweenTaps = 20;
    static readonly TimeSpan ReachTimeout = TimeSpan.FromSeconds(60);

    readonly GameEngine engine;
    readonly EmbeddedServerHost? server;
    readonly DirectoryInfo? dataDirectory;
    readonly Random random = new(7);
    SpellScene? spells;
    bool staying;

    SceneUnderTest(GameEngine engine, string description, EmbeddedServerHost? server = null, DirectoryInfo? dataDirectory = null)
    {
        this.engine = engine;
        Description = description;
        this.server = server;
        this.dataDirectory = dataDirectory;
    }

    // The catalog opens once cold, goes back home, and opens again as the first measured frame.
    const int ColdOpeningFrame = FrameCostRun.WarmupFrames - 300;
    const int BackHomeFrame = FrameCostRun.WarmupFrames - 150;

    public static readonly string[] Names = ["home", "teaser", "catalog", "match", "match-ads", "spells", "synthetic", "services", "daily-rewards", "wheel", "quests"];

    /// <summary>
    /// The ad network of the scene: for "match-ads" one whose every load fails after a few milliseconds and is retried at
    /// once, so loads are always in flight and their notices keep coming through the dispatcher; none otherwise.
    /// </summary>
    public static SimulatedAdNetwork? AdNetworkFor(string name) =>
        name == "match-ads" ? new SimulatedAdNetwork(new SimulatedAdNetworkSettings { MinLoadSeconds = 0.002, MaxLoadSeconds = 0.01, FillRate = 0, Seed = 7 }) : null;

    static readonly Dictionary<string, GameSpecificGameSceneFSMState> DailyScreens = new()
    {
        ["daily-rewards"] = GameSpecificGameSceneFSMState.DailyRewards,
        ["wheel"] = GameSpecificGameSceneFSMState.WheelRewards,
        ["quests"] = GameSpecificGameSceneFSMState.DailyQuests,
    };

    public string Description { get; }

    public bool Taps { get; private init; }

    public bool OpensCatalog { get; private init; }

    /// <summary>What the frame opens, when it opens a screen; such a frame is reported on its own.</summary>
    public string? OpeningAt(int frame) => !OpensCatalog ? null : frame switch
    {
        ColdOpeningFrame => "first opening of the catalog (code not yet run)",
        FrameCostRun.WarmupFrames => "opening the catalog again",
        _ => null,
    };

    /// <summary>The screen whose opening is timed before the steady frames, when there is one.</summary>
    public GameSpecificGameSceneFSMState? Opens { get; private init; }

    public static SceneUnderTest Start(GameEngine engine, string name)
    {
        if (name == "synthetic")
        {
            SyntheticScene.Build(engine);
            return new SceneUnderTest(engine, "synthetic match screen");
        }
        if (name == "services")
        {
            ServicesScene.Build(engine);
            return new SceneUnderTest(engine, "framework services idle: effect pool full (64 ended, 64 playing), managed sources, snapshot, URL cache and a downloaded picture");
        }
        if (name == "spells")
            return new SceneUnderTest(engine, "match screen casting every spell, no server") { spells = SpellScene.Build(engine) };
        var dataDirectory = Directory.CreateTempSubdirectory("inkbrawl-framecost-");
        var server = EmbeddedServerHost.StartAsync(dataDirectory.FullName).GetAwaiter().GetResult();
        var match = name is "match" or "match-ads";
        GameEntry.Start(engine, new GameStartOptions(server.BaseAddress, PlayLevel: match ? MatchLevel : null));
        var reached = match ? ReachMatch(engine) : ReachHome(engine);
        // Home opens under the teaser of the coming hero on a fresh player: it is measured on its own, and closed for the rest.
        if (!match)
            reached = name == "teaser" ? $"{reached}, then the coming hero's teaser it opens" : $"{reached}, its coming hero's teaser closed {CloseTeaser(engine)}";
        if (name == "catalog")
            reached = $"{reached}, then the catalog ({CardCount()} cards and the selected hero's figure)";
        var opens = DailyScreens.TryGetValue(name, out var screen) ? screen : (GameSpecificGameSceneFSMState?)null;
        return new SceneUnderTest(engine, $"\"Game\" scene, {reached}{(opens is null ? "" : $", then {opens} open")}", server, dataDirectory)
        {
            Taps = match,
            OpensCatalog = name == "catalog",
            Opens = opens,
        };
    }

    /// <summary>
    /// For a window measured as a whole: opens the catalog now and keeps it open, rather than opening it on the schedule
    /// whose frames the CPU mode times.
    /// </summary>
    public void StayOnScreen()
    {
        if (!OpensCatalog)
            return;
        GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Catalog);
        staying = true;
    }

    /// <summary>Taps a colour now and then during a match, and starts the level again when it is over.</summary>
    /// <remarks>The taps reach the buttons through the engine's input like a player's, so their handlers run (and count) in Tick.</remarks>
    public void BeforeTick(int frame)
    {
        spells?.BeforeTick(frame);
        if (!staying)
            FollowOpeningSchedule(frame);
        if (!Taps || frame % FramesBetweenTaps != 0 || Panel(engine) is not { } fields)
            return;
        var target = Tappable(fields.BtnRetryLevel) ?? Tappable(fields.BtnStartGame) ?? Tappable(random.Next(4) switch
        {
            0 => fields.BtnColor1,
            1 => fields.BtnColor2,
            2 => fields.BtnColor3,
            _ => fields.BtnColor4,
        });
        if (target?.SceneObject.RectTransform is { } rect)
            engine.Input.Tap(rect.WorldRect.Center);
    }

    void FollowOpeningSchedule(int frame)
    {
        if (OpeningAt(frame) is not null)
            GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Catalog);
        else if (OpensCatalog && frame == BackHomeFrame)
            GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);
    }

    static Button? Tappable(Button? button) => button is { IsActiveAndEnabled: true, Interactable: true } ? button : null;

    public void Dispose()
    {
        engine.Shutdown();
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        dataDirectory?.Delete(recursive: true);
    }

    static int CardCount() => GameManager.SessionDataManager.GetEmbCatalog().Count + GameManager.SessionDataManager.GetSwdCatalog().Count;

    static UIGamePanel.PublicFields? Panel(GameEngine engine) => engine.FindObjectOfType<UIGamePanel>(includeInactive: true)?.Fields;

    static GameSpecificGameSceneFSMState? State(GameEngine engine) =>
        engine.FindObjectOfType<GameSpecificGameSceneFSM>(includeInactive: true)?.currentState;

    /// <summary>Logs in as a guest and waits (in real time: the server answers on its own threads) for the home screen.</summary>
    static string ReachHome(GameEngine engine)
    {
        var clicked = false;
        return RunUntil(engine, "home screen after a guest login", () =>
        {
            var state = State(engine);
            if (state == GameSpecificGameSceneFSMState.Login && !clicked
                && engine.FindObjectOfType<UILoginPanel>() is { btnLoginAsGuest: { IsActiveAndEnabled: true } guest })
                clicked = guest.Click();
            return state == GameSpecificGameSceneFSMState.Home;
        });
    }

    /// <summary>The level shortcut logs in and opens the match; the rules are dismissed so the fight runs.</summary>
    static string ReachMatch(GameEngine engine) =>
        RunUntil(engine, $"match of {MatchLevel} with a tap every {FramesBetweenTaps} frames", () =>
            State(engine) == GameSpecificGameSceneFSMState.Game
            && Panel(engine)?.BtnStartGame is { IsActiveAndEnabled: true, Interactable: true } start
            && start.Click());

    /// <summary>Waits for the teaser Home opens by itself and taps its close button, as a player would.</summary>
    static string CloseTeaser(GameEngine engine)
    {
        RunUntil(engine, "the coming hero's teaser", () => State(engine) == GameSpecificGameSceneFSMState.NextComingHero);
        var closed = false;
        return RunUntil(engine, "with its close button", () =>
        {
            if (!closed && engine.FindObjectOfType<UINextComingHeroPanel>() is { btnClose: { IsActiveAndEnabled: true } close })
                closed = close.Click();
            return closed && State(engine) == GameSpecificGameSceneFSMState.Home;
        });
    }

    static string RunUntil(GameEngine engine, string goal, Func<bool> reached)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < ReachTimeout)
        {
            engine.Tick(1.0 / 60);
            if (reached())
                return goal;
            Thread.Sleep(1);
        }
        Console.Error.WriteLine($"not reached within {ReachTimeout.TotalSeconds} s: {goal}; measuring the {State(engine)} screen");
        return $"{State(engine)} screen ({goal} not reached)";
    }
}
