namespace Inkbrawl.Engine;

/// <summary>How an image fits its sprite into its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched (or aspect-fitted) as a whole.</summary>
    Simple,
    /// <summary>The sprite's border margins keep their proportions; the middle stretches.</summary>
    Sliced,
}
