using System.Diagnostics;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Desktop.Hosting;
using Inkbrawl.Desktop.Platform;
using Inkbrawl.Engine;

namespace Inkbrawl.Bench.Startup;

/// <summary>
/// One launch of the game as the desktop program starts it, minus the window: the embedded server in the data folder,
/// the desktop's own platform services, and the engine ticked at 60 frames per second of real time, held by the same gate
/// as the window's loop until the server answers. On a fresh folder it picks "Login as guest" as soon as the options
/// show. Reports the milestones since the process started.
/// </summary>
internal static class Launch
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1d / 60d);
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(60);

    public static int Run(string dataDirectory)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var clock = Stopwatch.StartNew();
        TimeSpan Now() => sinceStart + clock.Elapsed;

        using var log = new DesktopLog(Path.Combine(dataDirectory, "inkbrawl.log"), TextWriter.Null);
        var server = EmbeddedServerHost.Start(dataDirectory);
        var gate = new ServerGate(server, log);
        var engine = new GameEngine(DesktopPlatform.Create(dataDirectory, "en", log, new DesktopShell(new LinkOpener(log.Warning))));
        var milestones = new List<(string Name, TimeSpan At)>();
        var clicked = false;
        var lastTick = clock.Elapsed;
        try
        {
            GameEntry.Start(engine, new GameStartOptions(server.BaseAddress));
            while (Now() < GiveUp)
            {
                if (server.Answering.IsCompleted && milestones.All(m => m.Name != "server answering"))
                    milestones.Add(("server answering", Now()));
                if (engine.Scenes.ActiveScene?.Name == "Game" && milestones.All(m => m.Name != "game scene built"))
                    milestones.Add(("game scene built", Now()));

                var now = clock.Elapsed;
                if (!gate.Holds(engine))
                    engine.Tick((now - lastTick).TotalSeconds);
                lastTick = now;

                var state = engine.FindObjectOfType<GameSpecificGameSceneFSM>()?.currentState ?? GameSpecificGameSceneFSMState.None;
                if (state == GameSpecificGameSceneFSMState.Login && milestones.All(m => m.Name != "login screen"))
                    milestones.Add(("login screen", Now()));
                if (state == GameSpecificGameSceneFSMState.Login && !clicked && GameManager.CustomPanels?.LoginPanel.loginArea.ActiveInHierarchy == true)
                {
                    milestones.Add(("login options shown", Now()));
                    GameManager.CustomPanels.LoginPanel.btnLoginAsGuest.Click();
                    clicked = true;
                }
                if (state == GameSpecificGameSceneFSMState.Setup && milestones.All(m => m.Name != "loading"))
                    milestones.Add(("loading", Now()));
                if (state == GameSpecificGameSceneFSMState.Setup && GameManager.CustomPanels!.SetupPanel.lblLoaderBarPercentage.Text is var pct && milestones.All(m => m.Name != $"bar {pct}"))
                    milestones.Add(($"bar {pct}", Now()));
                if (state == GameSpecificGameSceneFSMState.Home)
                {
                    milestones.Add(("home", Now()));
                    Console.WriteLine(string.Join(';', milestones.Select(m => $"{m.Name}={m.At.TotalMilliseconds:F0}")));
                    return 0;
                }

                var rest = Frame - (clock.Elapsed - now);
                if (rest > TimeSpan.Zero)
                    Thread.Sleep(rest);
            }
            Console.Error.WriteLine($"the game did not reach Home within {GiveUp.TotalSeconds} s");
            return 1;
        }
        finally
        {
            engine.Shutdown();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
