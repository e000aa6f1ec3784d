namespace Inkbrawl.Art.Looks;

/// <summary>What a figure holds or wears on its hands.</summary>
public enum HeldProp
{
    Wraps,
    Hammer,
    Fans,
    Staff,
    Gauntlets,
    Katana,
    SunStaff,
    Bow,
    Orb,
    Shield,
    StarBlade,
    Sceptre,
}
