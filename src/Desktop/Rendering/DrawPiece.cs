using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// One graphic's triangles within a batch, one line of text or one picture: the unit by which a frame is compared with the last.
/// </summary>
/// <param name="Command">The draw command it belongs to.</param>
/// <param name="First">Triangles: the first vertex.</param>
/// <param name="Count">Triangles: how many vertices; 0 for text and pictures.</param>
/// <param name="Clip">The clip in force, the whole surface when there is none.</param>
/// <param name="Bounds">What it may colour on the design surface: within its clip, and with room for soft letter edges.</param>
/// <param name="Hash">Of its whole drawing, to find a candidate for the same piece quickly.</param>
/// <param name="Chunks">Triangles: where its runs of triangles begin in <see cref="FramePieces.Chunks"/>.</param>
public readonly record struct DrawPiece(int Command, int First, int Count, Rect Clip, Rect Bounds, int Hash, int Chunks = 0)
{
    /// <summary>Text or a picture: drawn from its command, not from the frame's vertices.</summary>
    public bool FromCommand => Count == 0;
}

/// <summary>A run of a piece's triangles with its own bounds, so a region drawn again skips the parts of a large piece outside it.</summary>
public readonly record struct DrawChunk(int First, int Count, Rect Bounds);
