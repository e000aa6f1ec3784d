/*
 * Holds the widget references of one shop card and no logic; each starts as null! and must be
 * assigned before use.
 */
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Menus.Catalog;

/// <summary>The widgets of a shop item card.</summary>
public sealed class ShopCardPrefab : Component
{
    public Image Card = null!;
    public Label ItemName = null!;
    public Label Quantity = null!;
    public Image ItemImage = null!;
    public Button BuyItemButton = null!;
    public Label Price = null!;
    public Image Currency = null!;
}
