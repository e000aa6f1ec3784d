using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Catalog;

/// <summary>The cards of one container.</summary>
public sealed class CardSet
{
    public CardSet(SceneObject? container, List<Card> cards)
    {
        Container = container;
        Cards = cards;
    }

    public SceneObject? Container { get; }
    public List<Card> Cards { get; }

    /// <summary>The single card with that id, or null when there is none or more than one.</summary>
    public Card? GetCard(string id) => Cards.Where(c => c.Id == id).Take(2).ToList() is [var only] ? only : null;
}
