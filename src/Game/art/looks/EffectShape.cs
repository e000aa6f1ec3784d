namespace Inkbrawl.Art.Looks;

/// <summary>The shape a hero's spells and fast-spell strikes are drawn with.</summary>
public enum EffectShape
{
    Fireball,
    Sparks,
    Cinders,
    Ash,
    Magma,
    FlameSlash,
    Phoenix,
    Star,
    Comet,
    Moon,
    Nebula,
    Void,
    StarSlash,
    Nova,
    Ink,
}
