using Inkbrawl.Engine;

namespace Inkbrawl.Art.Looks;

/// <summary>The colours of one hero's figure and effects.</summary>
/// <param name="Skin">Face and bare limbs.</param>
/// <param name="Hair">Hair, beard and fur.</param>
/// <param name="Top">Main garment of the torso.</param>
/// <param name="Bottom">Trousers or leg armour.</param>
/// <param name="Accent">Belts, trims, bands and the card backdrop's highlight.</param>
/// <param name="Boots">Feet and hands when gloved.</param>
/// <param name="Metal">Weapons, helmets and armour plates.</param>
/// <param name="Glow">Main colour of spells and auras.</param>
/// <param name="GlowCore">Hot centre of spells and auras.</param>
/// <param name="Eyes">Eyes and visor slits.</param>
public sealed record HeroPalette(
    Color Skin,
    Color Hair,
    Color Top,
    Color Bottom,
    Color Accent,
    Color Boots,
    Color Metal,
    Color Glow,
    Color GlowCore,
    Color Eyes)
{
    /// <summary>Builds a palette from "#RRGGBB" texts, in the order of the record's fields.</summary>
    public static HeroPalette FromHex(
        string skin, string hair, string top, string bottom, string accent,
        string boots, string metal, string glow, string glowCore, string eyes) =>
        new(Color.FromHex(skin), Color.FromHex(hair), Color.FromHex(top), Color.FromHex(bottom), Color.FromHex(accent),
            Color.FromHex(boots), Color.FromHex(metal), Color.FromHex(glow), Color.FromHex(glowCore), Color.FromHex(eyes));
}
