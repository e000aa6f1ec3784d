/*
 * Carries the catalog's labels as settable texts without logic; each one starts empty, so a label
 * read before the texts are delivered is blank and not null.
 */
namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the heroes catalog.</summary>
public sealed class CatalogStrings
{
    public string CategoryEmberFall { get; set; } = "";
    public string CategoryStarWarden { get; set; } = "";
    public string BtnUpgrade { get; set; } = "";
    public string BtnEquip { get; set; } = "";
    public string LblEquipped { get; set; } = "";
    public string LevelName { get; set; } = "";
    public string AtkName { get; set; } = "";
    public string DefName { get; set; } = "";
    public string HpName { get; set; } = "";
    public string LockedText { get; set; } = "";
}
