namespace Inkbrawl.Backend.Catalog;

/// <summary>Which skins of a hero the player owns.</summary>
public sealed class Skins
{
    public bool Aura { get; set; }
    public bool Attack { get; set; }
    public bool Spell { get; set; }

    /// <summary>An independent copy, so that a change to one holder's values never reaches another's.</summary>
    public Skins Copy() => (Skins)MemberwiseClone();
}
