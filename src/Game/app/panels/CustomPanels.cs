/*
 * Holds the scene's panels so that the flow and the managers can reach each by name.
 * GameSpecificGameSceneFSM opens and closes the screens through these fields, and starts the two
 * bars when Setup is first left. PanelsManager finds what it shows or hides by searching the
 * scene, so a new screen needs both a field here and handlers in the flow.
 */
using Inkbrawl.App.Confirmation;
using Inkbrawl.App.Setup;
using Inkbrawl.Backend.Login;
using Inkbrawl.Daily.Quests;
using Inkbrawl.Daily.Rewards;
using Inkbrawl.Daily.Wheel;
using Inkbrawl.Engine;
using Inkbrawl.Match.Panel;
using Inkbrawl.Menus.Bars;
using Inkbrawl.Menus.Catalog;
using Inkbrawl.Menus.Customize;
using Inkbrawl.Menus.Home;
using Inkbrawl.Menus.Leaderboard;
using Inkbrawl.Menus.Levels;
using Inkbrawl.Menus.Settings;
using Inkbrawl.Menus.Shop;

namespace Inkbrawl.App.Panels;

/// <summary>The panels of the game scene, one field each.</summary>
public sealed class CustomPanels : Component
{
    public UITopMenuPanel TopMenuPanel = null!;
    public UIBottomMenuPanel BottomMenuPanel = null!;
    public UILoginPanel LoginPanel = null!;
    public UISetupPanel SetupPanel = null!;
    public UIHomePanel HomePanel = null!;
    public UILevelSelectionPanel LevelSelectionPanel = null!;
    public UIGamePanel GamePanel = null!;
    /// <summary>
    /// Not a state of the flow: ActionManager opens it over the home screen.
    /// </summary>
    public UIActionPanel ActionPanel = null!;
    public UIShopPanel ShopPanel = null!;
    public UISettingsPanel SettingsPanel = null!;
    public UINextComingHeroPanel NextComingHeroPanel = null!;
    public UIDailyRewardsPanel DailyRewardsPanel = null!;
    public UIWheelRewardsPanel WheelRewardsPanel = null!;
    public UIDailyQuestsPanel DailyQuestsPanel = null!;
    public UIRateThisAppPanel RateThisAppPanel = null!;
    public UICatalogPanel CatalogPanel = null!;
    public UICustomizePanel CustomizePanel = null!;
    public UILeaderboardPanel LeaderboardPanel = null!;
    public UILoadingPanel LoadingPanel = null!;
}
