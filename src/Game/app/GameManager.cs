/*
 * Gives the game scene one static lookup point for its services, panels, screen flow and feature
 * managers. It is filled in two steps that write separate sets of static fields: Awake copies the
 * service references held by the instance, and Init, called from GameSpecificGameSceneFSM.Awake,
 * stores the panels and state machine and adds the feature managers. The flow enters its first
 * screen in Start, after Init, because the panels it opens reach their managers through here. An
 * engine reset runs ClearRegistry, which empties both sets.
 */
using Corvane;
using Inkbrawl.App.Confirmation;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.App.Setup;
using Inkbrawl.Audio;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Login;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Daily;
using Inkbrawl.Daily.Quests;
using Inkbrawl.Daily.Rewards;
using Inkbrawl.Daily.Wheel;
using Inkbrawl.Framework;
using Inkbrawl.Framework.Fsm;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Controller;
using Inkbrawl.Menus.Bars;
using Inkbrawl.Menus.Catalog;
using Inkbrawl.Menus.Customize;
using Inkbrawl.Menus.Home;
using Inkbrawl.Menus.Leaderboard;
using Inkbrawl.Menus.Levels;
using Inkbrawl.Menus.Settings;
using Inkbrawl.Menus.Shop;

namespace Inkbrawl.App;

/// <summary>
/// The registry of the game scene: process-wide references to every shared service (copied from the scene at creation)
/// and to the feature managers (added by <see cref="Init"/>), each reached as GameManager.Name.
/// </summary>
public sealed partial class GameManager : BaseManager
{
    /// <summary>
    /// These instance fields only carry references into Awake, so they must be assigned before it
    /// runs. Awake checks none of them: one left null is copied as null, and one changed later
    /// leaves the static property on the old object.
    /// </summary>
    public MediationAdsManager mediationAdsManager = null!;
    public AnalyticsManager analyticsManager = null!;
    public PlayFabManager playFabManager = null!;
    public SessionDataManager sessionDataManager = null!;
    public PlayerPrefsManager playerPrefsManager = null!;
    public ScriptableObjectHeroes scriptableObjectHeroes = null!;
    public ScriptableObjectShop scriptableObjectShop = null!;
    public AudioManager audioManager = null!;
    public CardsManager cardsManager = null!;
    public ListElementsManager listElementsManager = null!;

    /// <summary>
    /// Static twins of the instance fields above, written by Awake. The leading underscore is a
    /// rule and not just style, because ClearRegistry picks the fields to empty by that prefix.
    /// </summary>
    private static MediationAdsManager _mediationAdsManager = null!;
    private static AnalyticsManager _analyticsManager = null!;
    private static PlayFabManager _playFabManager = null!;
    private static SessionDataManager _sessionDataManager = null!;
    private static PlayerPrefsManager _playerPrefsManager = null!;
    private static ScriptableObjectHeroes _scriptableObjectHeroes = null!;
    private static ScriptableObjectShop _scriptableObjectShop = null!;
    private static AudioManager _audioManager = null!;
    private static CardsManager _cardsManager = null!;
    private static ListElementsManager _listElementsManager = null!;

    /// <summary>
    /// From here on the fields are written by Init and stay null until it has run. The null!
    /// initialisers only quiet the compiler, so a property read too early returns null although its
    /// type says otherwise.
    /// </summary>
    private static CustomPanels _customPanels = null!;
    private static StateMachine<GameSpecificGameSceneFSMState> _gameState = null!;
    private static LoginManager _login = null!;
    private static SetupManager _setup = null!;
    private static TopMenuManager _topMenu = null!;
    private static BottomMenuManager _bottomMenu = null!;
    private static HomeManager _homeManager = null!;
    private static MyGameManager _game = null!;
    private static ActionManager _action = null!;
    private static ShopManager _shop = null!;
    private static SettingsManager _settings = null!;
    private static NextComingHeroManager _nextComingHero = null!;
    private static DailyRewardsManager _loginRewards = null!;
    private static WheelRewardsManager _wheelRewards = null!;
    private static DailyQuestsManager _dailyQuests = null!;
    private static RateThisAppManager _rateThisApp = null!;
    private static CatalogManager _catalog = null!;
    private static LevelSelectionManager _levelSelection = null!;
    private static CustomizeManager _customize = null!;
    private static LeaderboardManager _leaderboard = null!;

    /// <summary>
    /// A static constructor runs once per process, before the first instance or static member is
    /// used, so the reset is registered before the registry can hold anything and is not registered
    /// again when another GameManager is created.
    /// </summary>
    static GameManager() => ActiveEngine.RegisterReset(ClearRegistry);

    /// <summary>
    /// The properties read their field on each call, so after a reset and a new scene they give the
    /// new objects. A caller that keeps the returned reference keeps the old one.
    /// </summary>
    public static MediationAdsManager MediationAdsManager => _mediationAdsManager;
    public static AnalyticsManager AnalyticsManager => _analyticsManager;
    public static PlayFabManager PlayFabManager => _playFabManager;
    public static SessionDataManager SessionDataManager => _sessionDataManager;
    public static PlayerPrefsManager PlayerPrefsManager => _playerPrefsManager;
    public static ScriptableObjectHeroes ScriptableObjectHeroes => _scriptableObjectHeroes;
    public static ScriptableObjectShop ScriptableObjectShop => _scriptableObjectShop;
    public static AudioManager AudioManager => _audioManager;
    public static CardsManager CardsManager => _cardsManager;
    public static ListElementsManager ListElementsManager => _listElementsManager;

    /// <summary>The panel set of the scene.</summary>
    public static CustomPanels CustomPanels => _customPanels;
    /// <summary>The screen flow; managers change screens through it.</summary>
    public static StateMachine<GameSpecificGameSceneFSMState> GameState => _gameState;

    public static LoginManager Login => _login;
    public static SetupManager Setup => _setup;
    public static TopMenuManager TopMenu => _topMenu;
    public static BottomMenuManager BottomMenu => _bottomMenu;
    /// <summary>
    /// The name differs from the type: Menu is the home screen's manager, while the bars are
    /// TopMenu and BottomMenu.
    /// </summary>
    public static HomeManager Menu => _homeManager;
    public static MyGameManager Game => _game;
    public static ActionManager Action => _action;
    public static ShopManager Shop => _shop;
    public static SettingsManager Settings => _settings;
    public static NextComingHeroManager NextComingHero => _nextComingHero;
    /// <summary>
    /// Backed by _loginRewards; the wheel and the quests have their own managers below.
    /// </summary>
    public static DailyRewardsManager DailyRewards => _loginRewards;
    public static WheelRewardsManager WheelRewards => _wheelRewards;
    public static DailyQuestsManager DailyQuests => _dailyQuests;
    public static RateThisAppManager RateThisApp => _rateThisApp;
    public static CatalogManager Catalog => _catalog;
    public static LevelSelectionManager LevelSelection => _levelSelection;
    public static CustomizeManager Customize => _customize;
    public static LeaderboardManager Leaderboard => _leaderboard;

    /// <summary>Stores the panel set and the state machine, then adds the feature managers in their fixed order.</summary>
    public void Init(CustomPanels panels, StateMachine<GameSpecificGameSceneFSMState> stateMachine)
    {
        // Stored before the first AddComponent, so code that runs while a manager is being added
        // can already reach the panels and the state machine.
        _customPanels = panels;
        _gameState = stateMachine;
        // Each call creates a new component on this object and no check is made for an existing
        // one. Init must therefore run once per scene object: a second call would add another
        // eighteen managers and point the registry at those, leaving the first set attached.
        _login = SceneObject.AddComponent<LoginManager>();
        _setup = SceneObject.AddComponent<SetupManager>();
        _topMenu = SceneObject.AddComponent<TopMenuManager>();
        _bottomMenu = SceneObject.AddComponent<BottomMenuManager>();
        _homeManager = SceneObject.AddComponent<HomeManager>();
        _game = SceneObject.AddComponent<MyGameManager>();
        _action = SceneObject.AddComponent<ActionManager>();
        _shop = SceneObject.AddComponent<ShopManager>();
        _settings = SceneObject.AddComponent<SettingsManager>();
        _nextComingHero = SceneObject.AddComponent<NextComingHeroManager>();
        _loginRewards = SceneObject.AddComponent<DailyRewardsManager>();
        _wheelRewards = SceneObject.AddComponent<WheelRewardsManager>();
        _dailyQuests = SceneObject.AddComponent<DailyQuestsManager>();
        _rateThisApp = SceneObject.AddComponent<RateThisAppManager>();
        _catalog = SceneObject.AddComponent<CatalogManager>();
        _levelSelection = SceneObject.AddComponent<LevelSelectionManager>();
        _customize = SceneObject.AddComponent<CustomizeManager>();
        _leaderboard = SceneObject.AddComponent<LeaderboardManager>();
    }

    protected override void Awake()
    {
        // Plain reference copies, so both names lead to the same service object. A later
        // GameManager overwrites them, and the registry then follows the newest instance.
        _mediationAdsManager = mediationAdsManager;
        _analyticsManager = analyticsManager;
        _playFabManager = playFabManager;
        _sessionDataManager = sessionDataManager;
        _playerPrefsManager = playerPrefsManager;
        _scriptableObjectHeroes = scriptableObjectHeroes;
        _scriptableObjectShop = scriptableObjectShop;
        _audioManager = audioManager;
        _cardsManager = cardsManager;
        _listElementsManager = listElementsManager;
    }

    /// <summary>
    /// Works by reflection so that a manager added to the registry is cleared without being listed
    /// here. Afterwards the properties return null until Awake and Init of the next scene fill
    /// them.
    /// </summary>
    private static void ClearRegistry()
    {
        // Static with NonPublic selects the private static fields only; the public instance fields
        // at the top of the class are not touched.
        foreach (System.Reflection.FieldInfo field in typeof(GameManager).GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic))
        {
            // For example _shop passes and is emptied. A private static field named without the
            // underscore would keep its value across a reset, and any field named with it must be
            // one that can be assigned null.
            if (field.Name.StartsWith('_'))
            {
                // The first null is the target object, which a static field does not have; the
                // second is the value stored.
                field.SetValue(null, null);
            }
        }
    }
}
