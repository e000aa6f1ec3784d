namespace Inkbrawl.Engine;

/// <summary>The edge a filled image grows from.</summary>
public enum FillOrigin
{
    /// <summary>Grows rightwards from the left edge (horizontal fill).</summary>
    Left,
    /// <summary>Grows leftwards from the right edge (horizontal fill).</summary>
    Right,
    /// <summary>Grows downwards from the top edge (vertical fill).</summary>
    Top,
    /// <summary>Grows upwards from the bottom edge (vertical fill).</summary>
    Bottom,
}
