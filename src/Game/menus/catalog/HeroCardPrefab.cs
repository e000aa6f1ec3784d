using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Catalog;

/// <summary>The widgets of a hero card; <see cref="Equipped"/> is the selection mark.</summary>
public sealed class HeroCardPrefab : Component
{
    public Button SelectCardButton = null!;
    public Label HeroName = null!;
    public Label Level = null!;
    public SceneObject Equipped = null!;
    public Image BarLevelBg = null!;
    public Image BarLevel = null!;
    public Image HeroImage = null!;
    public Image HeroBackgroundImage = null!;
    public Image Card = null!;
    public Image LockedImage = null!;
    public Label LockedText = null!;
    /// <summary>The small badge of the hero the player fights with.</summary>
    public SceneObject EquippedBadge = null!;
}
