namespace Inkbrawl.Engine;

/// <summary>How a shape is filled.</summary>
public enum PaintKind
{
    /// <summary>One colour.</summary>
    Solid,
    /// <summary>Blend between two colours along a line.</summary>
    Linear,
    /// <summary>Blend from a centre colour outwards.</summary>
    Radial,
}
