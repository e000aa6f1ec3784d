using Inkbrawl.Backend;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Settings;

/// <summary>The tint of a hero card's frame by the hero's rarity; an unknown rarity gets white.</summary>
public static class HeroRarityTint
{
    public static Color For(string? rarity) => rarity switch
    {
        CustomEnums.HeroRarity.Uncommon => new Color(0.556f, 0.972f, 0.325f, 1f),
        CustomEnums.HeroRarity.Rare => new Color(0.007f, 0.65f, 0.894f, 1f),
        CustomEnums.HeroRarity.Epic => new Color(0.478f, 0.141f, 1f, 1f),
        CustomEnums.HeroRarity.Legendary => new Color(1f, 0.878f, 0.29f, 1f),
        _ => Color.White,
    };
}
