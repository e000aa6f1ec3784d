namespace Inkbrawl;

/// <summary>Which skins of a hero the player owns.</summary>
public sealed class Skins
{
    public bool Aura { get; set; }
    public bool Attack { get; set; }
    public bool Spell { get; set; }
}
