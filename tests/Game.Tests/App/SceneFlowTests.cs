using Inkbrawl.Game.Tests.Harness;
using static Inkbrawl.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.App;

public class SceneFlowTests
{
    private const string Top = nameof(CustomPanels.TopMenuPanel);
    private const string Bottom = nameof(CustomPanels.BottomMenuPanel);
    private const string GameBg = nameof(CustomBackgrounds.GameBackground);
    private const string Splash = nameof(CustomBackgrounds.SplashBackground);
    private const string Page = nameof(CustomBackgrounds.PageBackground);
    private const string Logo = nameof(CustomBackgrounds.Logo);

    /// <summary>Each change the game makes, with the panels and backgrounds visible afterwards.</summary>
    public static TheoryData<GameSpecificGameSceneFSMState, GameSpecificGameSceneFSMState, string[], string[]> Transitions => new()
    {
        { Login, Setup, ["SetupPanel"], [Splash] },
        { Setup, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { Setup, Login, ["LoginPanel"], [Splash] },
        { Home, LevelSelection, ["LevelSelectionPanel"], [GameBg] },
        { Home, Settings, [Top, "SettingsPanel"], [Page] },
        { Home, DailyRewards, [Top, Bottom, "DailyRewardsPanel"], [GameBg] },
        { Home, WheelRewards, [Top, Bottom, "WheelRewardsPanel"], [GameBg] },
        { Home, DailyQuests, [Top, Bottom, "DailyQuestsPanel"], [GameBg] },
        { Home, NextComingHero, [Top, Bottom, "NextComingHeroPanel"], [GameBg, Logo] },
        { Home, RateThisApp, [Top, Bottom, "RateThisAppPanel"], [GameBg] },
        { LevelSelection, GameSpecificGameSceneFSMState.Game, ["GamePanel"], [GameBg] },
        { LevelSelection, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { GameSpecificGameSceneFSMState.Game, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { GameSpecificGameSceneFSMState.Game, Catalog, [Top, Bottom, "CatalogPanel"], [Page] },
        { NextComingHero, Catalog, [Top, Bottom, "CatalogPanel"], [Page] },
        { NextComingHero, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { Settings, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { RateThisApp, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { DailyRewards, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { WheelRewards, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { DailyQuests, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { Home, Catalog, [Top, Bottom, "CatalogPanel"], [Page] },
        { Home, Shop, [Top, Bottom, "ShopPanel"], [Page] },
        { Catalog, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { Catalog, Shop, [Top, Bottom, "ShopPanel"], [Page] },
        { Shop, Home, [Top, Bottom, "HomePanel"], [GameBg, Logo] },
        { Shop, Catalog, [Top, Bottom, "CatalogPanel"], [Page] },
        { Settings, Shop, [Top, Bottom, "ShopPanel"], [Page] },
        { DailyQuests, Shop, [Top, Bottom, "ShopPanel"], [Page] },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void EachTransitionClosesTheOldScreenBeforeOpeningTheNew(
        GameSpecificGameSceneFSMState from, GameSpecificGameSceneFSMState to, string[] panelsAfter, string[] backgroundsAfter)
    {
        using var game = GameHarness.Start();
        GoTo(game, from);
        var trace = new List<string>();
        string[]? shownWhenExited = null;
        game.Flow!.stateMachine.Exited += state =>
        {
            trace.Add("exit " + state);
            shownWhenExited = ShownPanels(game);
        };
        game.Flow.stateMachine.Entered += state => trace.Add("enter " + state);

        game.Flow.stateMachine.ChangeState(to);

        Assert.Equal(["exit " + from, "enter " + to], trace);
        Assert.Equal(to, game.State);
        Assert.DoesNotContain(to == Login ? "SetupPanel" : PanelOf(to), shownWhenExited!);
        Assert.Equal(panelsAfter.Order(), ShownPanels(game));
        Assert.Equal(backgroundsAfter.Order(), ShownBackgrounds(game));
    }

    [Fact]
    public void TheFlowStartsAtLoginAndNeverReturnsToNone()
    {
        using var game = GameHarness.Create();
        var entered = new List<GameSpecificGameSceneFSMState>();
        game.RunUntil(() => game.Flow is not null, maxFrames: 3);
        game.Flow!.stateMachine.Entered += entered.Add;

        game.Tick(5);
        Assert.Equal(["LoginPanel"], ShownPanels(game));
        Assert.Equal([Splash], ShownBackgrounds(game));
        GoTo(game, Home);

        Assert.Equal([Login, Setup, Home], entered);
    }

    [Fact]
    public void TheBarsStartOnTheFirstExitFromSetupOnly()
    {
        using var game = GameHarness.Start();
        int starts = 0;
        game.Flow!.MenuBarsStarted += () => starts++;
        StateMachineOf(game).ChangeState(Setup);
        Assert.False(game.Flow.bMenuBarsStarted);

        StateMachineOf(game).ChangeState(Login);
        Assert.Equal(1, starts);

        foreach (GameSpecificGameSceneFSMState state in new[] { Setup, Home, Settings, Home, Catalog, Home })
        {
            StateMachineOf(game).ChangeState(state);
        }

        Assert.Equal(1, starts);
        Assert.True(game.Flow.bMenuBarsStarted);
        Assert.Equal(new[] { Top, Bottom, "HomePanel" }.Order(), ShownPanels(game));
    }

    [Theory]
    [InlineData(ErrorLoading)]
    [InlineData(Leaderboard)]
    public void StatesWithoutHandlersLeaveTheScreenAsItWas(GameSpecificGameSceneFSMState state)
    {
        using var game = GameHarness.Start();
        GoTo(game, Home);
        StateMachineOf(game).ChangeState(Catalog);

        StateMachineOf(game).ChangeState(state);

        Assert.Equal(state, game.State);
        Assert.Equal(new[] { Top, Bottom }.Order(), ShownPanels(game));
    }

    // Follows the game's own routes: login, loading, home, then the screen asked for.
    private static void GoTo(GameHarness game, GameSpecificGameSceneFSMState target)
    {
        GameSpecificGameSceneFSMState[] route = target switch
        {
            Login => [],
            Setup => [Setup],
            GameSpecificGameSceneFSMState.Game => [Setup, Home, LevelSelection, GameSpecificGameSceneFSMState.Game],
            Home => [Setup, Home],
            _ => [Setup, Home, target],
        };
        foreach (GameSpecificGameSceneFSMState state in route)
        {
            StateMachineOf(game).ChangeState(state);
        }

        Assert.Equal(target, game.State);
    }

    private static Corvane.StateMachine<GameSpecificGameSceneFSMState> StateMachineOf(GameHarness game) => game.Flow!.stateMachine;

    private static string PanelOf(GameSpecificGameSceneFSMState state) => state + "Panel";

    private static string[] ShownPanels(GameHarness game) =>
        typeof(CustomPanels).GetFields()
            .Where(field => game.IsShown((BasePanel)field.GetValue(game.Panels)!))
            .Select(field => field.Name)
            .Order()
            .ToArray();

    private static string[] ShownBackgrounds(GameHarness game) =>
        typeof(CustomBackgrounds).GetFields()
            .Where(field => game.IsShown((BaseBackground)field.GetValue(game.Backgrounds)!))
            .Select(field => field.Name)
            .Order()
            .ToArray();
}
