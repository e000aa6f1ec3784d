using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the Setup panel.</summary>
public static class SetupPanelLayout
{
    public static UISetupPanel Build(SceneObject parent) => PlaceholderPanel.Build<UISetupPanel>(parent, "SetupPanel", "Loading");
}
