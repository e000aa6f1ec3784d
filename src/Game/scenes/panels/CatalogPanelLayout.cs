using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the Catalog panel.</summary>
public static class CatalogPanelLayout
{
    public static UICatalogPanel Build(SceneObject parent) => PlaceholderPanel.Build<UICatalogPanel>(parent, "CatalogPanel", "Heroes");
}
