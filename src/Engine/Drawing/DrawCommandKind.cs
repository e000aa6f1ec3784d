namespace Inkbrawl.Engine;

/// <summary>What a draw command asks the host to do.</summary>
public enum DrawCommandKind
{
    /// <summary>Draw <see cref="DrawCommand.Count"/> vertices from <see cref="DrawCommand.First"/> as a triangle list (any winding).</summary>
    Triangles,
    /// <summary>Draw one line of text with its top-left corner at <see cref="DrawCommand.Position"/>.</summary>
    Text,
    /// <summary>Clip what follows to <see cref="DrawCommand.Clip"/>, or stop clipping when <see cref="DrawCommand.HasClip"/> is false.</summary>
    SetClip,
}
