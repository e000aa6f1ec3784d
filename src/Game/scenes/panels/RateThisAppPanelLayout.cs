using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the RateThisApp panel.</summary>
public static class RateThisAppPanelLayout
{
    public static UIRateThisAppPanel Build(SceneObject parent) => PlaceholderPanel.Build<UIRateThisAppPanel>(parent, "RateThisAppPanel", "Rate the game");
}
