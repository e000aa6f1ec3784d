namespace Inkbrawl.Backend.Catalog;

/// <summary>The player's own copy of a hero, as "getHeroesCatalog" lists it.</summary>
internal sealed class BoughtHero
{
    public string Id { get; set; } = "";
    public Stats Stats { get; set; } = new();
    public Talents Talents { get; set; } = new();
    public Skins Skins { get; set; } = new();
}
