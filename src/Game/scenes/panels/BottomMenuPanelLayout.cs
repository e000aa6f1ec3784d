using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the BottomMenu panel.</summary>
public static class BottomMenuPanelLayout
{
    public static UIBottomMenuPanel Build(SceneObject parent) => PlaceholderPanel.Build<UIBottomMenuPanel>(parent, "BottomMenuPanel", "Home  ·  Heroes  ·  Shop", new Vector2(0.5f, 1f), new Vector2(720f, 140f));
}
