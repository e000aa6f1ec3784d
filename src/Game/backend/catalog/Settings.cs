namespace Inkbrawl.Backend.Catalog;

/// <summary>A hero's fixed catalog settings.</summary>
public sealed class Settings
{
    public string Rarity { get; set; } = "";

    /// <summary>An independent copy, so that a change to one holder's values never reaches another's.</summary>
    public Settings Copy() => (Settings)MemberwiseClone();
}
