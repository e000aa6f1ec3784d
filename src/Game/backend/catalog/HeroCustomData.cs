namespace Inkbrawl.Backend.Catalog;

/// <summary>The JSON object inside a hero catalog item's custom data.</summary>
internal sealed class HeroCustomData
{
    public Stats Stats { get; set; } = new();
    public Talents Talents { get; set; } = new();
    public Skins Skins { get; set; } = new();
    public Settings Settings { get; set; } = new();
}
