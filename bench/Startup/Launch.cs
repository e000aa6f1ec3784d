using System.Diagnostics;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Desktop;
using Inkbrawl.Desktop.Automation;
using Inkbrawl.Desktop.Hosting;
using Inkbrawl.Desktop.Platform;
using Inkbrawl.Engine;

namespace Inkbrawl.Bench.Startup;

/// <summary>
/// One launch of the desktop program in its window, with the data folder given: the program as a player starts it, its
/// embedded server and game loop in real time, watched by a script that reports the milestones since the process
/// started and ends the program on Home. On a fresh folder it picks "Login as guest" as soon as the options show.
/// </summary>
internal static class Launch
{
    public static int Run(string dataDirectory)
    {
        var watch = new MilestoneScript();
        var code = DesktopApp.Run(new DesktopOptions { DataDirectory = dataDirectory }, engine => watch.Watching(engine));
        if (code != 0 || !watch.Finished)
        {
            Console.Error.WriteLine($"the game did not reach Home (exit code {code}); see {Path.Combine(dataDirectory, "inkbrawl.log")}");
            return 1;
        }
        Console.WriteLine(string.Join(';', watch.Milestones.Select(m => $"{m.Name}={m.At.TotalMilliseconds:F0}")));
        return 0;
    }

    sealed class MilestoneScript : IFrameScript
    {
        static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(60);
        static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;

        GameEngine engine = null!;
        bool clicked;

        public List<(string Name, TimeSpan At)> Milestones { get; } = [];

        public string? CaptureFile => null;

        public bool Finished { get; private set; }

        public bool Failed => false;

        public bool RealTime => true;

        public MilestoneScript Watching(GameEngine watched)
        {
            engine = watched;
            return this;
        }

        // Called before each tick: what it sees is what the frame before showed.
        public void BeforeTick()
        {
            var now = DateTime.Now - ProcessStart;
            Reach("first frame", now);
            if (engine.Scenes.ActiveScene?.Name == "Game")
                Reach("game scene built", now);
            var state = engine.FindObjectOfType<GameSpecificGameSceneFSM>()?.currentState ?? GameSpecificGameSceneFSMState.None;
            if (state == GameSpecificGameSceneFSMState.Login)
            {
                Reach("login screen", now);
                if (!clicked && GameManager.CustomPanels?.LoginPanel.loginArea.ActiveInHierarchy == true)
                {
                    Reach("login options shown", now);
                    GameManager.CustomPanels.LoginPanel.btnLoginAsGuest.Click();
                    clicked = true;
                }
            }
            if (state == GameSpecificGameSceneFSMState.Setup)
            {
                Reach("loading", now);
                Reach($"bar {GameManager.CustomPanels!.SetupPanel.lblLoaderBarPercentage.Text}", now);
            }
            if (state == GameSpecificGameSceneFSMState.Home)
            {
                Reach("home", now);
                Finished = true;
            }
            if (now > GiveUp)
                throw new TimeoutException($"the game did not reach Home within {GiveUp.TotalSeconds} s");
        }

        void Reach(string milestone, TimeSpan at)
        {
            if (Milestones.All(m => m.Name != milestone))
                Milestones.Add((milestone, at));
        }
    }
}
