namespace Inkbrawl.Backend.Catalog;

/// <summary>A hero's talent values, in percent.</summary>
public sealed class Talents
{
    public float NormAtkDmg { get; set; }
    public float SpecAtkDmg { get; set; }
    public float CritChance { get; set; }
    public float SpellRegen { get; set; }

    /// <summary>An independent copy, so that a change to one holder's values never reaches another's.</summary>
    public Talents Copy() => (Talents)MemberwiseClone();
}
