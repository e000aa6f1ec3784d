using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the Customize panel.</summary>
public static class CustomizePanelLayout
{
    public static UICustomizePanel Build(SceneObject parent) => PlaceholderPanel.Build<UICustomizePanel>(parent, "CustomizePanel", "Customise");
}
