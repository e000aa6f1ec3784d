namespace Inkbrawl.Backend.Catalog;

/// <summary>A hero's level and base values; hit points are fractional, the rest whole.</summary>
public sealed class Stats
{
    public int Level { get; set; }
    public int Exp { get; set; }
    public int Atk { get; set; }
    public float Hp { get; set; }
    public int Def { get; set; }

    /// <summary>An independent copy, so that a change to one holder's values never reaches another's.</summary>
    public Stats Copy() => (Stats)MemberwiseClone();
}
