namespace Inkbrawl.Art.Looks;

/// <summary>The look of every hero of the roster and of the training figure used for any hero without art.</summary>
public static class HeroLooks
{
    /// <summary>The hero id of the training figure.</summary>
    public const string BaseCharacterId = "basecharacter";

    /// <summary>The training figure: neutral greys, no props, ink spells.</summary>
    public static HeroLook BaseCharacter { get; } = new(
        BaseCharacterId, HeroWorld.Neutral, BodyBuild.Athletic,
        HeroPalette.FromHex("#C9CBD3", "#3A3D46", "#8B909C", "#5A5F6B", "#E4E6EC", "#3A3D46", "#A7ACB8", "#9AA8FF", "#FFFFFF", "#22252E"),
        Hair.None, Headwear.None, Outfit.Suit, HeldProp.Wraps, BackPiece.None, EffectShape.Ink);

    /// <summary>Every look, the training figure first.</summary>
    public static IReadOnlyList<HeroLook> All { get; } =
    [
        BaseCharacter,
        // EmberFall: reds, oranges, ambers and soot.
        new("kaji", HeroWorld.EmberFall, BodyBuild.Athletic,
            HeroPalette.FromHex("#F2C29B", "#C62A1E", "#F07A1E", "#5A2E1C", "#F5E9D5", "#3A1F14", "#D9A441", "#FF7A1A", "#FFE08A", "#2A120A"),
            Hair.Spiky, Headwear.Headband, Outfit.Gi, HeldProp.Wraps, BackPiece.None, EffectShape.Fireball),
        new("tovra", HeroWorld.EmberFall, BodyBuild.Stocky,
            HeroPalette.FromHex("#C98A5E", "#7A3A1A", "#7A4A2A", "#4A3428", "#E0A030", "#2B1B12", "#8C8F96", "#FFB347", "#FFF2B0", "#1A0E08"),
            Hair.None, Headwear.Goggles, Outfit.Apron, HeldProp.Hammer, BackPiece.None, EffectShape.Sparks, Beard: true),
        new("cindra", HeroWorld.EmberFall, BodyBuild.Slim,
            HeroPalette.FromHex("#F5CDA8", "#B0123A", "#D6252F", "#2A1A24", "#FFB000", "#2A1A24", "#FFD166", "#FF4D3A", "#FFD0A0", "#3A0A10"),
            Hair.Ponytail, Headwear.None, Outfit.Gi, HeldProp.Fans, BackPiece.None, EffectShape.Cinders),
        new("pyrrik", HeroWorld.EmberFall, BodyBuild.Tall,
            HeroPalette.FromHex("#D9A07A", "#2A2A2A", "#6E6A66", "#4A4440", "#FF8C2A", "#2E2A28", "#8B5A2B", "#FF9F40", "#FFF0C0", "#FFB060"),
            Hair.None, Headwear.Hood, Outfit.Robe, HeldProp.Staff, BackPiece.None, EffectShape.Ash),
        new("ulda", HeroWorld.EmberFall, BodyBuild.Heavy,
            HeroPalette.FromHex("#7A5446", "#1E1414", "#2C2426", "#221C1E", "#FF5A14", "#161012", "#4A3F42", "#FF4A10", "#FFC040", "#FFD23A"),
            Hair.None, Headwear.HornedHelm, Outfit.Armour, HeldProp.Gauntlets, BackPiece.None, EffectShape.Magma),
        new("vesk", HeroWorld.EmberFall, BodyBuild.Athletic,
            HeroPalette.FromHex("#EAB892", "#1A0A0A", "#A3161C", "#2A0E10", "#E8B84A", "#1C0A0A", "#E6E6EE", "#FF3B1F", "#FFE3A0", "#2A0A0A"),
            Hair.TopKnot, Headwear.CrestedHelm, Outfit.Armour, HeldProp.Katana, BackPiece.Cape, EffectShape.FlameSlash),
        new("ignaru", HeroWorld.EmberFall, BodyBuild.Tall,
            HeroPalette.FromHex("#F0C090", "#FF6A00", "#F2B233", "#9C2A10", "#FF3D00", "#6A1A08", "#FFD84A", "#FF8A00", "#FFF4B0", "#7A1A00"),
            Hair.Long, Headwear.FeatherCrown, Outfit.Armour, HeldProp.SunStaff, BackPiece.Wings, EffectShape.Phoenix),
        // StarWarden: blues, violets, teals, silver and starlight.
        new("lumo", HeroWorld.StarWarden, BodyBuild.Small,
            HeroPalette.FromHex("#F6D2B8", "#FFE27A", "#E8F1FF", "#2C6FD1", "#35E0E0", "#1C3A7A", "#BFE8FF", "#7FE8FF", "#FFFFFF", "#123060"),
            Hair.Swept, Headwear.BubbleHelm, Outfit.Suit, HeldProp.Wraps, BackPiece.None, EffectShape.Star),
        new("orrin", HeroWorld.StarWarden, BodyBuild.Slim,
            HeroPalette.FromHex("#E8C4A8", "#D8E4F0", "#2B4FA0", "#1A2450", "#7FD0FF", "#121A3A", "#9FB4D0", "#6FB8FF", "#E8F6FF", "#0C1840"),
            Hair.Spiky, Headwear.Goggles, Outfit.Suit, HeldProp.Wraps, BackPiece.Scarf, EffectShape.Comet),
        new("selvi", HeroWorld.StarWarden, BodyBuild.Slim,
            HeroPalette.FromHex("#EFD0C4", "#E8E0FF", "#B9A4F2", "#3A2A7A", "#7B5CD6", "#1E1640", "#CFC8F0", "#B8A8FF", "#F4F0FF", "#2A1A60"),
            Hair.Long, Headwear.Crescent, Outfit.Suit, HeldProp.Bow, BackPiece.None, EffectShape.Moon),
        new("astrel", HeroWorld.StarWarden, BodyBuild.Tall,
            HeroPalette.FromHex("#D8B8A8", "#1A1440", "#2A2470", "#1A1650", "#E8C860", "#120E30", "#C080FF", "#C060FF", "#FFD8FF", "#FFE890"),
            Hair.None, Headwear.PointedHood, Outfit.Robe, HeldProp.Orb, BackPiece.None, EffectShape.Nebula),
        new("drevan", HeroWorld.StarWarden, BodyBuild.Heavy,
            HeroPalette.FromHex("#B0A0A8", "#101020", "#1E2A44", "#141C30", "#3AE0FF", "#0C1020", "#5A6E90", "#30D8FF", "#D8FFFF", "#50F0FF"),
            Hair.None, Headwear.SlitHelm, Outfit.Armour, HeldProp.Shield, BackPiece.None, EffectShape.Void),
        new("veyla", HeroWorld.StarWarden, BodyBuild.Athletic,
            HeroPalette.FromHex("#F0D4C8", "#F4F8FF", "#1E7A9A", "#123848", "#9FF5FF", "#0E2430", "#E8FAFF", "#60F0E0", "#F0FFFF", "#0E3040"),
            Hair.Long, Headwear.Circlet, Outfit.Suit, HeldProp.StarBlade, BackPiece.Cape, EffectShape.StarSlash),
        new("solenne", HeroWorld.StarWarden, BodyBuild.Tall,
            HeroPalette.FromHex("#F2D6CC", "#24306A", "#ECE2FF", "#4B2A9A", "#FFD86A", "#2A1A5A", "#FFE89A", "#A070FF", "#FFFFFF", "#1A1040"),
            Hair.Long, Headwear.StarCrown, Outfit.Robe, HeldProp.Sceptre, BackPiece.Cape, EffectShape.Nova),
    ];
}
