namespace Inkbrawl.Art.Looks;

/// <summary>The cut of a figure's clothes.</summary>
public enum Outfit
{
    /// <summary>Wrapped jacket with a sash.</summary>
    Gi,
    /// <summary>Bare arms, a leather apron over the chest.</summary>
    Apron,
    /// <summary>Long-sleeved robe with a short skirt over the thighs.</summary>
    Robe,
    /// <summary>Plates on chest and shoulders.</summary>
    Armour,
    /// <summary>Close-fitting suit with a chest emblem.</summary>
    Suit,
}
