using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the TopMenu panel.</summary>
public static class TopMenuPanelLayout
{
    public static UITopMenuPanel Build(SceneObject parent) => PlaceholderPanel.Build<UITopMenuPanel>(parent, "TopMenuPanel", "Coins  ·  Gems", new Vector2(0.5f, 0f), new Vector2(720f, 120f));
}
