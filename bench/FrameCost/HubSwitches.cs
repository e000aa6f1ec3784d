/*
 * Starts the real game against an embedded server, logs in as a guest and tours the hub screens
 * for a number of rounds. Each step is one input or state change, handed to CpuFrame as the action
 * before the tick, so the first frame carries the whole switch. Steady frames follow before the
 * next step. The first round's entries are kept as cold times, apart from the later ones. The
 * steps form a closed path that starts and ends at home, so their order matters.
 */
using System.Diagnostics;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Login;
using Inkbrawl.Backend.Session;
using Inkbrawl.Desktop.Hosting;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>
/// The hub's screens entered one after another as a player does (taps through the engine's input, the back key for the
/// quit confirmation): the cost of the first frame on each screen, switch included, and of the steady frames after it.
/// </summary>
public sealed class HubSwitches(GameWindow window, FontSet fonts)
{
    public const int Rounds = 20;
    const int SteadyFrames = 60;

    /// <summary>
    /// Keyed by screen name, so the five returns to home in a round share one entry.
    /// </summary>
    readonly Dictionary<string, (Figures First, Figures Steady, double Cold)> screens = [];

    public void Measure()
    {
        var engine = new GameEngine(Inkbrawl.Engine.Platform.Headless(), new FontTextMeasurer(fonts));
        var data = Directory.CreateTempSubdirectory("inkbrawl-hubswitches-");
        var server = EmbeddedServerHost.StartAsync(data.FullName).GetAwaiter().GetResult();
        // Cleanup runs even when login times out. The engine stops before the server it talks to,
        // and the data directory goes last, once the server no longer uses it.
        try
        {
            GameEntry.Start(engine, new GameStartOptions(server.BaseAddress));
            ReachHome(engine);
            // The two one-off prompts would pull the tour off its path.
            GameManager.SessionDataManager.SetNextComingHeroIdShown();
            GameManager.SessionDataManager.SetIsFirstTimeGameWon(false);
            using var renderer = new DrawListRenderer(fonts);
            var drawList = new DrawList();
            var panels = GameManager.CustomPanels;
            for (var round = 0; round < Rounds; round++)
            {
                // The steps are produced lazily, and each is played out in full before the next is
                // asked for, so every tap lands on the screen the previous step opened.
                foreach (var (name, enter) in Steps(engine, panels))
                    Switch(engine, renderer, drawList, name, enter, cold: round == 0);
            }
        }
        finally
        {
            engine.Shutdown();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            data.Delete(recursive: true);
        }
        Console.WriteLine();
        Console.WriteLine($"hub screens, {Rounds} entries each; first frame = the tick that switches plus its drawing (budget 8 ms), cold = the very first entry");
        foreach (var (name, (first, steady, cold)) in screens)
        {
            Console.WriteLine($"{name,-22} cold {cold,7:F3} ms");
            Console.WriteLine("  " + first.Report());
            Console.WriteLine("  " + steady.Report());
        }
    }

    static IEnumerable<(string Name, Action Enter)> Steps(GameEngine engine, CustomPanels panels)
    {
        var home = panels.HomePanel;
        yield return ("level selection", () => Tap(engine, home.btnLevelSelection));
        yield return ("home", () => Tap(engine, panels.LevelSelectionPanel.BtnBack));
        yield return ("settings", () => Tap(engine, home.btnSettings));
        yield return ("home", () => Tap(engine, panels.SettingsPanel.btnClose));
        yield return ("next-coming hero", () => Tap(engine, home.btnNextComingHero));
        yield return ("home", () => Tap(engine, panels.NextComingHeroPanel.btnClose));
        // Only the first win leads to the rate prompt; here the state is entered directly.
        yield return ("rate this app", () => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.RateThisApp));
        yield return ("home", () => Tap(engine, panels.RateThisAppPanel.btnBack));
        // The same key opens the confirmation and, on the next step, closes it again.
        yield return ("quit confirmation", () => engine.Input.PressKey(Key.Escape));
        yield return ("home", () => engine.Input.PressKey(Key.Escape));
    }

    /// <summary>
    /// Taps the centre of the widget's current rectangle, so the widget must be laid out and on
    /// screen by the time the step runs.
    /// </summary>
    static void Tap(GameEngine engine, Selectable widget) => engine.Input.Tap(widget.SceneObject.RectTransform!.WorldRect.Center);

    void Switch(GameEngine engine, DrawListRenderer renderer, DrawList drawList, string name, Action enter, bool cold)
    {
        if (!screens.TryGetValue(name, out var figures))
            screens[name] = figures = (new Figures("first frame (switch+tick+draw)"), new Figures("steady frame (tick+draw)"), 0);
        // The bound is inclusive: frame 0 makes the switch, and frames 1 to 60 are the steady
        // ones.
        for (var frame = 0; frame <= SteadyFrames; frame++)
        {
            var (ms, bytes) = CpuFrame.Run(engine, window, renderer, drawList, frame == 0 ? enter : null);
            if (frame > 0)
                figures.Steady.Add(ms, bytes);
            else if (cold)
                screens[name] = figures with { Cold = ms };
            else
                figures.First.Add(ms, bytes);
        }
    }

    static void ReachHome(GameEngine engine)
    {
        // The limit is in real time, not ticks, because the server answers on its own threads.
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(60))
        {
            engine.Tick(FrameCostRun.StepSeconds);
            var state = GameManager.GameState?.currentState;
            if (state == GameSpecificGameSceneFSMState.Home)
                return;
            // The button is clicked only once it is active and enabled; until then the loop keeps
            // ticking so the login panel can appear.
            if (state == GameSpecificGameSceneFSMState.Login && engine.FindObjectOfType<UILoginPanel>() is { btnLoginAsGuest: { IsActiveAndEnabled: true } guest })
                guest.Click();
            // Gives the server's threads time to run instead of spinning through ticks.
            Thread.Sleep(1);
        }
        throw new TimeoutException("the home screen was not reached within a minute");
    }
}
