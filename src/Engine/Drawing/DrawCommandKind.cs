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
    /// <summary>
    /// Draw <see cref="DrawCommand.Picture"/> untinted, placed by <see cref="DrawCommand.Placement"/>, within
    /// <see cref="DrawCommand.Bounds"/>: a host may keep it rasterised and reuse it while the command stays the same,
    /// and gets its triangles from <see cref="DrawList.AddPicture"/>.
    /// </summary>
    Picture,
}
