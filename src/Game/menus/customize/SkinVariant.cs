namespace Inkbrawl.Menus.Customize;

/// <summary>A skin's price in gems.</summary>
public sealed record SkinVariant(int SkinPrice);
