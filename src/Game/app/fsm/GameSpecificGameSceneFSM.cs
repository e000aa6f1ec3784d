using Corvane;

namespace Inkbrawl;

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

    protected override GameSpecificGameSceneFSMState startingState => GameSpecificGameSceneFSMState.Login;

    protected override void Awake()
    {
        m_Fsm = new StateMachine<GameSpecificGameSceneFSMState>(GameSpecificGameSceneFSMState.None);
        RegisterHandlers();
        gameManager.Init(panelsManager.CustomPanels, m_Fsm);
    }

    protected override void Start() => StartFSM();

    private CustomPanels Panels => panelsManager.CustomPanels;

    private void RegisterHandlers()
    {
        On(GameSpecificGameSceneFSMState.Login, () => Panels.LoginPanel.InitPanel(gameManager, panelsManager), () => Panels.LoginPanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.Setup, () => Panels.SetupPanel.InitPanel(gameManager, panelsManager), ExitSetup);
        On(GameSpecificGameSceneFSMState.Home, () => Panels.HomePanel.InitPanel(gameManager, panelsManager), () => Panels.HomePanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.LevelSelection,
            () => Panels.LevelSelectionPanel.InitPanel(gameManager, panelsManager), () => Panels.LevelSelectionPanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.Game,
            () => Panels.GamePanel.InitPanel(gameManager, panelsManager, CustomEnums.GameType.ColorGame), () => Panels.GamePanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.Settings, () => Panels.SettingsPanel.InitPanel(gameManager, panelsManager), () => Panels.SettingsPanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.NextComingHero,
            () => Panels.NextComingHeroPanel.InitPanel(gameManager, panelsManager), () => Panels.NextComingHeroPanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.DailyRewards,
            () => Panels.DailyRewardsPanel.InitPanel(gameManager, panelsManager), () => Panels.DailyRewardsPanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.WheelRewards,
            () => Panels.WheelRewardsPanel.InitPanel(gameManager, panelsManager), () => Panels.WheelRewardsPanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.DailyQuests,
            () => Panels.DailyQuestsPanel.InitPanel(gameManager, panelsManager), () => Panels.DailyQuestsPanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.RateThisApp,
            () => Panels.RateThisAppPanel.InitPanel(gameManager, panelsManager), () => Panels.RateThisAppPanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.Catalog, () => Panels.CatalogPanel.InitPanel(gameManager, panelsManager), () => Panels.CatalogPanel.DisposePanel());
        On(GameSpecificGameSceneFSMState.Shop, () => Panels.ShopPanel.InitPanel(gameManager, panelsManager), () => Panels.ShopPanel.DisposePanel());
    }

    private void On(GameSpecificGameSceneFSMState state, Action enter, Action exit) => m_Fsm.SetHandlers(state, enter, null, exit);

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
