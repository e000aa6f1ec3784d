namespace Inkbrawl.Art.Looks;

/// <summary>Everything that makes one hero recognisable: the figure, its outfit and props, and the tone of its effects.</summary>
public sealed record HeroLook(
    string Id,
    HeroWorld World,
    BodyBuild Build,
    HeroPalette Palette,
    Hair Hair,
    Headwear Headwear,
    Outfit Outfit,
    HeldProp Prop,
    BackPiece Back,
    EffectShape Effect,
    bool Beard = false);
