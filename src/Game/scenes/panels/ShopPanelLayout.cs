using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the Shop panel.</summary>
public static class ShopPanelLayout
{
    public static UIShopPanel Build(SceneObject parent) => PlaceholderPanel.Build<UIShopPanel>(parent, "ShopPanel", "Shop");
}
