using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the LevelSelection panel.</summary>
public static class LevelSelectionPanelLayout
{
    public static UILevelSelectionPanel Build(SceneObject parent) => PlaceholderPanel.Build<UILevelSelectionPanel>(parent, "LevelSelectionPanel", "Level selection");
}
