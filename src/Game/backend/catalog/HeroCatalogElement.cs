using Inkbrawl.Match.Animators;

namespace Inkbrawl.Backend.Catalog;

/// <summary>
/// One hero of the catalog, with the player's own values merged in when bought. Handed out by reference:
/// screens and the combat model change the same object.
/// </summary>
public sealed class HeroCatalogElement
{
    public string Id { get; set; } = "";
    public string Type { get; set; } = "";
    public string Name { get; set; } = "";
    public string Currency { get; set; } = "";
    public Stats Stats { get; set; } = new();
    public Talents Talents { get; set; } = new();
    public Skins Skins { get; set; } = new();
    public Settings Settings { get; set; } = new();
    public int Price { get; set; }
    public bool IsEquipped { get; set; }
    public bool IsBought { get; set; }
}
