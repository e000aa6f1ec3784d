using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the WheelRewards panel.</summary>
public static class WheelRewardsPanelLayout
{
    public static UIWheelRewardsPanel Build(SceneObject parent) => PlaceholderPanel.Build<UIWheelRewardsPanel>(parent, "WheelRewardsPanel", "Wheel of rewards");
}
