/*
 * Drives the game's screen state machine through the harness and checks which panels and
 * backgrounds are visible after a change. Each test builds its own game, and GoTo walks it from
 * login to the state a test needs. The rows of Transitions feed the main test, which listens to
 * the machine's Exited and Entered events to learn the order of closing and opening. What is
 * visible is read by reflection over the fields of CustomPanels and CustomBackgrounds, so expected
 * names must equal field names. Both sides are sorted by name before they are compared, so the
 * order inside a row does not matter.
 */
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Framework.Fsm;
using Inkbrawl.Game.Tests.Harness;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.App;

public class SceneFlowTests
{
    /// <summary>
    /// Taken with nameof because ShownPanels returns field names: a renamed field carries over
    /// here, while literals such as "HomePanel" in the rows have to be edited by hand.
    /// </summary>
    private const string Top = nameof(CustomPanels.TopMenuPanel);
    private const string Bottom = nameof(CustomPanels.BottomMenuPanel);
    private const string GameBg = nameof(CustomBackgrounds.GameBackground);
    private const string Splash = nameof(CustomBackgrounds.SplashBackground);
    private const string Page = nameof(CustomBackgrounds.PageBackground);
    private const string Logo = nameof(CustomBackgrounds.Logo);

    /// <summary>Each change the game makes, with the panels and backgrounds visible afterwards.</summary>
    public static TheoryData<GameSpecificGameSceneFSMState, GameSpecificGameSceneFSMState, string[], string[]> Transitions => new()
    {
        { S.Login, S.Setup, ["SetupPanel"], [Splash] },
        { S.Setup, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.Setup, S.Login, ["LoginPanel"], [Splash] },
        { S.Home, S.LevelSelection, ["LevelSelectionPanel"], [GameBg] },
        { S.Home, S.Settings, [Top, "SettingsPanel"], [Page] },
        { S.Home, S.DailyRewards, [Top, Bottom, "DailyRewardsPanel"], [GameBg] },
        { S.Home, S.WheelRewards, [Top, Bottom, "WheelRewardsPanel"], [GameBg] },
        { S.Home, S.DailyQuests, [Top, Bottom, "DailyQuestsPanel"], [GameBg] },
        { S.Home, S.NextComingHero, [Top, Bottom, "NextComingHeroPanel"], [GameBg] },
        { S.Home, S.RateThisApp, [Top, Bottom, "RateThisAppPanel"], [GameBg] },
        { S.LevelSelection, S.Game, ["GamePanel"], [GameBg] },
        { S.LevelSelection, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.Game, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.Game, S.Catalog, [Top, Bottom, "CatalogPanel"], [Page] },
        { S.NextComingHero, S.Catalog, [Top, Bottom, "CatalogPanel"], [Page] },
        { S.NextComingHero, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.Settings, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.RateThisApp, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.DailyRewards, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.WheelRewards, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.DailyQuests, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.Home, S.Catalog, [Top, Bottom, "CatalogPanel"], [Page] },
        { S.Home, S.Shop, [Top, Bottom, "ShopPanel"], [Page] },
        { S.Catalog, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.Catalog, S.Shop, [Top, Bottom, "ShopPanel"], [Page] },
        { S.Shop, S.Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { S.Shop, S.Catalog, [Top, Bottom, "CatalogPanel"], [Page] },
        { S.Settings, S.Shop, [Top, Bottom, "ShopPanel"], [Page] },
        { S.DailyQuests, S.Shop, [Top, Bottom, "ShopPanel"], [Page] },
    };

    /// <summary>
    /// Rows do not build on each other: each starts a new game and reaches its from state by GoTo's
    /// route, so a row can be added or moved freely.
    /// </summary>
    [Theory]
    [MemberData(nameof(Transitions))]
    public void Each_transition_closes_the_old_screen_before_opening_the_new(
        GameSpecificGameSceneFSMState from, GameSpecificGameSceneFSMState to, string[] panelsAfter, string[] backgroundsAfter)
    {
        using var game = GameHarness.Start();
        GoTo(game, from);
        var trace = new List<string>();
        // Stays null until Exited fires. The trace assertion runs first and fails if no exit was
        // raised, so the later use of this value cannot meet a null.
        string[]? shownWhenExited = null;
        // Subscribed only after GoTo, so the trace holds the one change under test and not the
        // steps that led to it. The snapshot shows the screen between the old state's exit and the
        // new state's entry.
        game.Flow!.stateMachine.Exited += state =>
        {
            trace.Add("exit " + state);
            shownWhenExited = ShownPanels(game);
        };
        game.Flow.stateMachine.Entered += state => trace.Add("enter " + state);

        game.Flow.stateMachine.ChangeState(to);

        Assert.Equal(["exit " + from, "enter " + to], trace);
        Assert.Equal(to, game.State);
        // For most targets this proves that the new panel was not yet open when the old state had
        // been left. With Login as target, reached only from Setup in the rows, it checks instead
        // that the panel being left was already gone.
        Assert.DoesNotContain(to == S.Login ? "SetupPanel" : PanelOf(to), shownWhenExited!);
        // A row's [Top, Bottom, "HomePanel"] becomes BottomMenuPanel, HomePanel, TopMenuPanel
        // here, the order ShownPanels also gives.
        Assert.Equal(panelsAfter.Order(), ShownPanels(game));
        Assert.Equal(backgroundsAfter.Order(), ShownBackgrounds(game));
    }

    [Fact]
    public void The_flow_starts_at_login_and_never_returns_to_none()
    {
        // Create leaves running the frames to the test, so the listener can be attached as soon as
        // Flow exists. Login appears in the final list only because the subscription comes before
        // that state is entered.
        using var game = GameHarness.Create();
        var entered = new List<GameSpecificGameSceneFSMState>();
        game.RunUntil(() => game.Flow is not null, maxFrames: 3);
        game.Flow!.stateMachine.Entered += entered.Add;

        game.Tick(5);
        Assert.Equal(["LoginPanel"], ShownPanels(game));
        Assert.Equal([Splash], ShownBackgrounds(game));
        GoTo(game, S.Home);

        // An exact list, so a None entered at any point after subscribing, or a state entered
        // twice, would fail here.
        Assert.Equal([S.Login, S.Setup, S.Home], entered);
    }

    [Fact]
    public void The_bars_start_on_the_first_exit_from_setup_only()
    {
        using var game = GameHarness.Start();
        int starts = 0;
        game.Flow!.MenuBarsStarted += () => starts++;
        StateMachineOf(game).ChangeState(S.Setup);
        // Entering Setup is not enough to start the bars; the trigger is leaving it.
        Assert.False(game.Flow.bMenuBarsStarted);

        // Going back to Login counts as an exit from Setup just as going on to Home does.
        StateMachineOf(game).ChangeState(S.Login);
        Assert.Equal(1, starts);

        // Leaves Setup a second time on the way to Home, so the count staying at 1 shows that
        // later exits do not start the bars again.
        foreach (GameSpecificGameSceneFSMState state in new[] { S.Setup, S.Home, S.Settings, S.Home, S.Catalog, S.Home })
        {
            StateMachineOf(game).ChangeState(state);
        }

        Assert.Equal(1, starts);
        Assert.True(game.Flow.bMenuBarsStarted);
        Assert.Equal(new[] { Top, Bottom, "HomePanel" }.Order(), ShownPanels(game));
    }

    [Theory]
    [InlineData(S.ErrorLoading)]
    public void States_without_handlers_leave_the_screen_as_it_was(GameSpecificGameSceneFSMState state)
    {
        using var game = GameHarness.Start();
        GoTo(game, S.Home);
        StateMachineOf(game).ChangeState(S.Catalog);

        StateMachineOf(game).ChangeState(state);

        Assert.Equal(state, game.State);
        // Catalog's own exit still runs and takes CatalogPanel away. The state entered opens
        // nothing, so just the two bars are left.
        Assert.Equal(new[] { Top, Bottom }.Order(), ShownPanels(game));
    }

    // Follows the game's own routes: login, loading, home, then the screen asked for.
    private static void GoTo(GameHarness game, GameSpecificGameSceneFSMState target)
    {
        // Routes assume the game is in Login, hence the empty route for it. Game needs
        // LevelSelection in between, while the default arm goes through Home: Catalog becomes
        // Setup, Home, Catalog.
        GameSpecificGameSceneFSMState[] route = target switch
        {
            S.Login => [],
            S.Setup => [S.Setup],
            S.Game => [S.Setup, S.Home, S.LevelSelection, S.Game],
            S.Home => [S.Setup, S.Home],
            _ => [S.Setup, S.Home, target],
        };
        foreach (GameSpecificGameSceneFSMState state in route)
        {
            StateMachineOf(game).ChangeState(state);
        }

        // Stops a test at once if the route ended elsewhere, before its own assertions could
        // mislead.
        Assert.Equal(target, game.State);
    }

    private static global::Inkbrawl.Framework.Fsm.StateMachine<GameSpecificGameSceneFSMState> StateMachineOf(GameHarness game) => game.Flow!.stateMachine;

    /// <summary>
    /// Relies on panel fields being named after their state: LevelSelection gives
    /// "LevelSelectionPanel".
    /// </summary>
    private static string PanelOf(GameSpecificGameSceneFSMState state) => state + "Panel";

    // The loading overlay belongs to a call in flight (the daily screens load their lists), not to a screen's panel set.
    private static string[] ShownPanels(GameHarness game) =>
        typeof(CustomPanels).GetFields()
            .Where(field => field.Name != nameof(CustomPanels.LoadingPanel))
            .Where(field => game.IsShown((BasePanel)field.GetValue(game.Panels)!))
            .Select(field => field.Name)
            .Order()
            .ToArray();

    /// <summary>
    /// Reads every public field with nothing left out, unlike the panels. A background added to the
    /// class is therefore checked by all rows at once, and a field of another type would fail the
    /// cast.
    /// </summary>
    private static string[] ShownBackgrounds(GameHarness game) =>
        typeof(CustomBackgrounds).GetFields()
            .Where(field => game.IsShown((BaseBackground)field.GetValue(game.Backgrounds)!))
            .Select(field => field.Name)
            .Order()
            .ToArray();
}
