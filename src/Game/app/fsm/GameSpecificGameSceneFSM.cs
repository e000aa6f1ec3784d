using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Login;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Framework.Fsm;

namespace Inkbrawl.App.Fsm;

/// <summary>
/// The screen flow of the game scene: entering a state opens that screen's panel (which starts its manager), leaving it
/// closes the panel. The top and bottom bars start when <see cref="GameSpecificGameSceneFSMState.Setup"/> is first left
/// and then run for the life of the scene.
/// </summary>
public sealed class GameSpecificGameSceneFSM : BaseFSM<GameSpecificGameSceneFSMState>
{
    public PanelsManager panelsManager = null!;
    public GameManager gameManager = null!;

    private bool menuBarsStarted;

    /// <summary>Raised once, when the top and bottom bars have been started.</summary>
    public event Action? MenuBarsStarted;

    public GameSpecificGameSceneFSMState currentState => m_Fsm.currentState;

    public bool bMenuBarsStarted => menuBarsStarted;

    // A remembered player is logged in by the loading screen itself: the login screen never shows for a frame.
    protected override GameSpecificGameSceneFSMState startingState =>
        StoredLogin.Usable ? GameSpecificGameSceneFSMState.Setup : GameSpecificGameSceneFSMState.Login;

    protected override void Awake()
    {
        m_Fsm = new StateMachine<GameSpecificGameSceneFSMState>(GameSpecificGameSceneFSMState.None);
        // One line per screen, so a player's log shows the way they went.
        m_Fsm.Entered += state => Engine.Platform.Log.Log(Inkbrawl.Engine.LogLevel.Info, $"screen: {state}");
        RegisterHandlers();
        gameManager.Init(panelsManager.CustomPanels, m_Fsm);
    }

    protected override void Start() => StartFSM();

    private CustomPanels Panels => panelsManager.CustomPanels;

    private void RegisterHandlers()
    {
        On(GameSpecificGameSceneFSMState.Login, () => Panels.LoginPanel.InitPanel(gameManager, panelsManager), () => Panels.LoginPanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.Setup, () => Panels.SetupPanel.InitPanel(gameManager, panelsManager), ExitSetup);
        On(GameSpecificGameSceneFSMState.Home, () => Panels.HomePanel);
        On(GameSpecificGameSceneFSMState.LevelSelection, () => Panels.LevelSelectionPanel);
        On(GameSpecificGameSceneFSMState.Game,
            () => Panels.GamePanel.InitPanel(gameManager, panelsManager, CustomEnums.GameType.ColorGame), () => Panels.GamePanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.Settings, () => Panels.SettingsPanel);
        On(GameSpecificGameSceneFSMState.NextComingHero, () => Panels.NextComingHeroPanel);
        On(GameSpecificGameSceneFSMState.DailyRewards, () => Panels.DailyRewardsPanel);
        On(GameSpecificGameSceneFSMState.WheelRewards, () => Panels.WheelRewardsPanel);
        On(GameSpecificGameSceneFSMState.DailyQuests, () => Panels.DailyQuestsPanel);
        On(GameSpecificGameSceneFSMState.RateThisApp, () => Panels.RateThisAppPanel);
        On(GameSpecificGameSceneFSMState.Catalog, () => Panels.CatalogPanel);
        On(GameSpecificGameSceneFSMState.Shop, () => Panels.ShopPanel);
        On(GameSpecificGameSceneFSMState.Leaderboard, () => Panels.LeaderboardPanel);
    }

    private void On(GameSpecificGameSceneFSMState state, Action enter, Action exit) => m_Fsm.SetHandlers(state, enter, null, exit);

    private void On(GameSpecificGameSceneFSMState state, Func<ScreenPanel> panel) =>
        On(state, () => panel().InitPanel(gameManager, panelsManager), () => panel().DisposePanel());

    // Every way out of Setup (to Home, or back to Login after a loading error) needs the bars; they are started only once
    // so their managers never attach their handlers twice.
    private void ExitSetup()
    {
        Panels.SetupPanel.DisposePanel();
        if (menuBarsStarted)
        {
            return;
        }

        menuBarsStarted = true;
        Panels.TopMenuPanel.InitPanel(gameManager, panelsManager);
        Panels.BottomMenuPanel.InitPanel(gameManager, panelsManager);
        MenuBarsStarted?.Invoke();
    }
}
