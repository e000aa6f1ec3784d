using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the Loading panel.</summary>
public static class LoaderPanelLayout
{
    public static UILoadingPanel Build(SceneObject parent) => PlaceholderPanel.Build<UILoadingPanel>(parent, "LoadingPanel", "Loading...");
}
