using System.Numerics;
using Inkbrawl.App;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Game.Tests.Match;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

/// <summary>Every screen can be walked by the focus ring: Tab visits every widget a click could reach.</summary>
public class FocusOrderTests
{
    private const float SweepStep = 12f;

    /// <summary>Every widget the pointer can click somewhere on the surface, found by clicking nowhere but testing everywhere.</summary>
    private static HashSet<Selectable> Clickable(GameEngine engine)
    {
        var found = new HashSet<Selectable>();
        for (var y = SweepStep / 2f; y < EngineSettings.DesignHeight; y += SweepStep)
        {
            for (var x = SweepStep / 2f; x < EngineSettings.DesignWidth; x += SweepStep)
            {
                if (engine.HitTest(new Vector2(x, y)).Selectable is { CanInteract: true } selectable)
                    found.Add(selectable);
            }
        }
        return found;
    }

    /// <summary>Tabs round the screen once by key events and checks the ring met every clickable widget.</summary>
    private static void AssertTabReachesEverything(GameHarness harness, string screen)
    {
        var engine = harness.Engine;
        var clickable = Clickable(engine);
        Assert.True(clickable.Count > 0, $"{screen}: nothing to click");
        var visited = new HashSet<Selectable>();
        for (var i = 0; i < clickable.Count * 2 + 2; i++)
        {
            engine.Input.PressKey(Key.Tab);
            harness.Tick();
            if (engine.Focus.Current is { } current)
                visited.Add(current);
        }
        var missed = clickable.Where(s => !visited.Contains(s)).Select(s => s.SceneObject.ToString()).ToList();
        Assert.True(missed.Count == 0, $"{screen}: the ring never reached {string.Join(", ", missed)}");
        Assert.True(engine.Focus.RingVisible, screen);
        // Back to the pointer, so the next screen starts as a player coming from the mouse would.
        engine.Input.MovePointer(new Vector2(1f, 1f));
        harness.Tick();
    }

    [Fact]
    public async Task The_ring_reaches_every_button_of_the_login_screen_its_form_and_every_menu_screen()
    {
        await using var harness = await GameHarness.StartWithServerAsync();
        var login = harness.Panels.LoginPanel;
        harness.WaitFor(() => harness.IsShown(login) && login.Fields.BtnLoginAsGuest.IsActiveAndEnabled);
        AssertTabReachesEverything(harness, "login");
        harness.Click(login.btnShowRegisterPanel);
        harness.RunFor(0.5);
        AssertTabReachesEverything(harness, "register form");
        harness.Click(login.registerModal.modalRegister.bntClose!);
        harness.Click(login.btnLoginAsGuest);
        harness.WaitFor(() => harness.State == S.Home);
        HubGame.Session.SetNextComingHeroIdShown();

        S[] screens = [S.Home, S.LevelSelection, S.Settings, S.NextComingHero, S.RateThisApp, S.Catalog, S.Shop, S.DailyRewards, S.WheelRewards, S.DailyQuests, S.Leaderboard];
        foreach (var screen in screens)
        {
            GameManager.GameState.ChangeState(screen);
            // Screens that load from the server show their buttons only once the answer is in.
            harness.WaitFor(() => !harness.IsShown(harness.Panels.LoadingPanel) && harness.Engine.MainThreadQueue.PendingCount == 0);
            harness.RunFor(1.5);
            AssertTabReachesEverything(harness, screen.ToString());
        }
    }

    [Fact]
    public async Task The_ring_reaches_every_button_of_the_match_and_its_modals()
    {
        await using var game = await MatchGame.EnterAsync();
        var harness = game.Harness;
        var panel = game.Panel;
        harness.RunUntil(() => MatchGame.Shown(panel.gameRulesModal.btnStartGame), maxFrames: 120);
        AssertTabReachesEverything(harness, "rules");
        game.PressStart();
        game.RunUntilCue();
        AssertTabReachesEverything(harness, "match");
        harness.Click(panel.btnPause);
        AssertTabReachesEverything(harness, "pause");
        harness.Click(panel.gamePausedModal.btnResumeGame);
        game.PlayUntil(() => MatchGame.Shown(panel.gameFinishedModal));
        harness.RunFor(1);
        AssertTabReachesEverything(harness, "victory");
    }
}
