using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the Action panel.</summary>
public static class ActionPanelLayout
{
    public static UIActionPanel Build(SceneObject parent) => PlaceholderPanel.Build<UIActionPanel>(parent, "ActionPanel", "Quit the game?");
}
