using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the DailyRewards panel.</summary>
public static class DailyRewardsPanelLayout
{
    public static UIDailyRewardsPanel Build(SceneObject parent) => PlaceholderPanel.Build<UIDailyRewardsPanel>(parent, "DailyRewardsPanel", "Daily rewards");
}
