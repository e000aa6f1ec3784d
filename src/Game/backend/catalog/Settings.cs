namespace Inkbrawl;

/// <summary>A hero's fixed catalog settings.</summary>
public sealed class Settings
{
    public string Rarity { get; set; } = "";
}
