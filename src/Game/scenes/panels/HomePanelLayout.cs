using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the Home panel.</summary>
public static class HomePanelLayout
{
    public static UIHomePanel Build(SceneObject parent) => PlaceholderPanel.Build<UIHomePanel>(parent, "HomePanel", "Home");
}
