/*
 * Carries the customisation labels, read through the Customize section of ApplicationStrings; they
 * are plain settable texts that start empty, so one that was not delivered shows as a blank label
 * and not as null.
 */
namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the hero customisation.</summary>
public sealed class CustomizeStrings
{
    public string Title { get; set; } = "";
    public string LblIncreaseTitle { get; set; } = "";
    public string LblAuraEffectDescription { get; set; } = "";
    public string LblSpellEffectDescription { get; set; } = "";
    public string LblOwned { get; set; } = "";
    public string NormalAtkDmgName { get; set; } = "";
    public string SpecAtkDmg { get; set; } = "";
    public string CritChance { get; set; } = "";
    public string SpellRegen { get; set; } = "";
    public string Level { get; set; } = "";
    public string Bonus { get; set; } = "";
}
