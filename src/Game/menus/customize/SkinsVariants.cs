namespace Inkbrawl.Menus.Customize;

/// <summary>The skin offers; only the aura is sold on screen, the spell skin's price is computed alongside.</summary>
public sealed record SkinsVariants(SkinVariant AuraSkinVariant, SkinVariant SpellSkinVariant);
