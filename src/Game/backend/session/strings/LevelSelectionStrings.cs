namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the level selection.</summary>
public sealed class LevelSelectionStrings
{
    public string EquipHeroTip { get; set; } = "";
}
