using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>One drawing step in design-surface coordinates; which fields matter depends on <see cref="Kind"/>.</summary>
public readonly record struct DrawCommand
{
    /// <summary>The kind of step.</summary>
    public DrawCommandKind Kind { get; init; }
    /// <summary>Triangles: index of the first vertex.</summary>
    public int First { get; init; }
    /// <summary>Triangles: number of vertices (a multiple of 3).</summary>
    public int Count { get; init; }
    /// <summary>Text: the line to draw (never wrapped or aligned further by the host).</summary>
    public string? Text { get; init; }
    /// <summary>Text: top-left corner of the line box.</summary>
    public Vector2 Position { get; init; }
    /// <summary>Text: font size in design pixels.</summary>
    public float FontSize { get; init; }
    /// <summary>Text: colour including alpha.</summary>
    public Color32 Color { get; init; }
    /// <summary>Text: use the bold face.</summary>
    public bool Bold { get; init; }
    /// <summary>SetClip: the clip rectangle (already intersected with enclosing clips).</summary>
    public Rect Clip { get; init; }
    /// <summary>SetClip: false means drawing is no longer clipped.</summary>
    public bool HasClip { get; init; }
    /// <summary>Picture: the sprite to draw.</summary>
    public Sprite? Picture { get; init; }
    /// <summary>Picture: from sprite coordinates to the design surface.</summary>
    public Matrix3x2 Placement { get; init; }
    /// <summary>Picture: how its soft edges are pushed out, per design pixel of edge width.</summary>
    public Matrix3x2 Fringe { get; init; }
    /// <summary>Picture: what it may colour on the design surface, its soft edges included.</summary>
    public Rect Bounds { get; init; }
}
