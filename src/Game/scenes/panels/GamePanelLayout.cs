using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the Game panel.</summary>
public static class GamePanelLayout
{
    public static UIGamePanel Build(SceneObject parent) => PlaceholderPanel.Build<UIGamePanel>(parent, "GamePanel", "Match");
}
