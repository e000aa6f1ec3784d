using Inkbrawl.Engine;

namespace Inkbrawl;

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
