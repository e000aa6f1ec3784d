using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the NextComingHero panel.</summary>
public static class NextComingHeroPanelLayout
{
    public static UINextComingHeroPanel Build(SceneObject parent) => PlaceholderPanel.Build<UINextComingHeroPanel>(parent, "NextComingHeroPanel", "Coming soon");
}
