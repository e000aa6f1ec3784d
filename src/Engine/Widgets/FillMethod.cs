namespace Inkbrawl.Engine;

/// <summary>Whether and along which axis an image shows only a fraction of itself.</summary>
public enum FillMethod
{
    /// <summary>Always whole; the fill amount is ignored.</summary>
    None,
    /// <summary>Filled along x.</summary>
    Horizontal,
    /// <summary>Filled along y.</summary>
    Vertical,
    /// <summary>Filled as a sweep around the centre, starting straight up (like a clock hand).</summary>
    Radial360,
}
