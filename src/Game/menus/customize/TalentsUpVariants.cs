namespace Inkbrawl.Menus.Customize;

/// <summary>The offers of the four talents.</summary>
public sealed record TalentsUpVariants(TalentUpVariant NormAtkDmgVariant, TalentUpVariant SpecAtkDmgVariant, TalentUpVariant CritChanceVariant, TalentUpVariant SpellRegenVariant);
