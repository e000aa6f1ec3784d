namespace Inkbrawl.Menus.Customize;

/// <summary>One talent's offer: its current step, the price of the next step and the bonus in percent one step adds.</summary>
public sealed record TalentUpVariant(int TalentLevel, int TalentUpPrice, float TalentIncreaseValue);
