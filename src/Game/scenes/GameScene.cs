using Corvane;
using Inkbrawl.Ads.Cover;
using Inkbrawl.App;
using Inkbrawl.App.Bootstrap;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Art;
using Inkbrawl.Audio;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Login;
using Inkbrawl.Backend.Session;
using Inkbrawl.Daily;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Catalog;
using Inkbrawl.Scenes.Backgrounds;
using Inkbrawl.Scenes.Panels;

namespace Inkbrawl.Scenes;

/// <summary>
/// Builds the "Game" scene: the backgrounds and every panel on the canvas, the shared services, the panel switcher, the
/// registry and the screen flow. Objects are wired while inactive and then woken in that order, as a scene file would
/// be: panels first (so their fields exist), then services, the registry and last the state machine.
/// </summary>
public static class GameScene
{
    public static void Build(Engine.Scene scene)
    {
        var wakeOrder = new List<SceneObject>();
        SceneObject Root(string name)
        {
            SceneObject root = scene.CreateObject(name);
            root.SetActive(false);
            wakeOrder.Add(root);
            return root;
        }

        SceneObject canvas = Root("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        SceneObject backgroundLayer = UiBuilder.Stretched(canvas, "Backgrounds");
        SceneObject panelLayer = UiBuilder.Stretched(canvas, "Panels");

        // A root after the canvas, so the ad network's full-screen ads draw over every panel.
        AdCoverLayout.Build(Root(nameof(AdCoverScreen)));

        SceneObject switcher = Root(nameof(PanelsManager));
        PanelsManager panelsManager = switcher.AddComponent<PanelsManager>();
        panelsManager.Backgrounds = BackgroundsLayout.Build(backgroundLayer, switcher);
        CustomPanels panels = BuildPanels(panelLayer, switcher);
        panels.LoadingPanel.panelsManager = panelsManager;
        panelsManager.CustomPanels = panels;

        GameManager registry = BuildServices(Root);
        SceneObject flowHolder = Root(nameof(GameSpecificGameSceneFSM));
        GameSpecificGameSceneFSM flow = flowHolder.AddComponent<GameSpecificGameSceneFSM>();
        flow.panelsManager = panelsManager;
        flow.gameManager = registry;

        // Panels wake with the canvas; until the flow starts in the next frame only the splash is shown.
        canvas.SetActive(true);
        panelsManager.HideAllPanels();
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.SplashBackground]);
        foreach (SceneObject root in wakeOrder)
        {
            root.SetActive(true);
        }
    }

    // Later siblings draw over earlier ones: screens, then what opens over them, then the bars, the quit prompt and the overlay.
    private static CustomPanels BuildPanels(SceneObject layer, SceneObject holder)
    {
        CustomPanels panels = holder.AddComponent<CustomPanels>();
        panels.LoginPanel = LoginPanelLayout.Build(layer);
        panels.SetupPanel = SetupPanelLayout.Build(layer);
        panels.HomePanel = HomePanelLayout.Build(layer);
        panels.LevelSelectionPanel = LevelSelectionPanelLayout.Build(layer);
        panels.GamePanel = GamePanelLayout.Build(layer);
        panels.CatalogPanel = CatalogPanelLayout.Build(layer);
        panels.CustomizePanel = CustomizePanelLayout.Build(layer);
        panels.CatalogPanel.customizePanel = panels.CustomizePanel;
        panels.ShopPanel = ShopPanelLayout.Build(layer);
        panels.LeaderboardPanel = LeaderboardPanelLayout.Build(layer);
        panels.SettingsPanel = SettingsPanelLayout.Build(layer);
        panels.DailyRewardsPanel = DailyRewardsPanelLayout.Build(layer);
        panels.WheelRewardsPanel = WheelRewardsPanelLayout.Build(layer);
        panels.DailyQuestsPanel = DailyQuestsPanelLayout.Build(layer);
        panels.NextComingHeroPanel = NextComingHeroPanelLayout.Build(layer);
        panels.NextComingHeroPanel.charactersContainersPrefabs = panels.GamePanel.charactersContainersPrefabs;
        panels.NextComingHeroPanel.BuildFields();
        panels.RateThisAppPanel = RateThisAppPanelLayout.Build(layer);
        panels.TopMenuPanel = TopMenuPanelLayout.Build(layer);
        panels.BottomMenuPanel = BottomMenuPanelLayout.Build(layer);
        panels.ActionPanel = ActionPanelLayout.Build(layer);
        panels.LoadingPanel = LoaderPanelLayout.Build(layer);
        return panels;
    }

    private static GameManager BuildServices(Func<string, SceneObject> root)
    {
        T Service<T>()
            where T : Component, new() => root(typeof(T).Name).AddComponent<T>();

        PlayFabManager playFab = Service<PlayFabManager>();
        SessionDataManager sessionData = Service<SessionDataManager>();
        PlayerPrefsManager playerPrefs = Service<PlayerPrefsManager>();
        WireBackend(playFab, sessionData, playerPrefs);
        AnalyticsManager analytics = Service<AnalyticsManager>();
        AudioManager audio = AudioManagerSetup.AddTo(root(nameof(AudioManager)));
        CardsManager cards = Service<CardsManager>();
        HeroCardLayout.Fill(cards);
        ShopCardLayout.Fill(cards);
        Art.HeroArt.DrawAheadInBackground();
        ListElementsManager listElements = Service<ListElementsManager>();
        listElements.levelElementPrefab = LevelSelectionPanelLayout.LevelRow();
        MediationAdsManager mediationAds = Service<MediationAdsManager>();

        GameManager registry = root(nameof(GameManager)).AddComponent<GameManager>();
        registry.playFabManager = playFab;
        registry.sessionDataManager = sessionData;
        registry.playerPrefsManager = playerPrefs;
        registry.analyticsManager = analytics;
        registry.audioManager = audio;
        registry.cardsManager = cards;
        registry.listElementsManager = listElements;
        registry.mediationAdsManager = mediationAds;
        registry.scriptableObjectHeroes = new ScriptableObjectHeroes();
        registry.scriptableObjectShop = new ScriptableObjectShop();
        return registry;
    }

    // The backend client talks to the server the game was started against; the session records read through it.
    private static void WireBackend(PlayFabManager playFab, SessionDataManager sessionData, PlayerPrefsManager playerPrefs)
    {
        playFab.playerPrefsManager = playerPrefs;
        playFab.signInWithAppleManager = playFab.SceneObject.AddComponent<SignInWithAppleManager>();
        if (GameEntry.Options is { } options)
        {
            playFab.serverAddress = options.ServerAddress;
            playFab.titleId = options.TitleId;
        }
        sessionData.playerPrefsManager = playerPrefs;
        sessionData.sessionData = sessionData.SceneObject.AddComponent(new SessionData { playFabManager = playFab });
    }
}
