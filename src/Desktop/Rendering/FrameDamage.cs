using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// Tells, frame by frame, which parts of the surface differ from the last frame's picture: wherever a piece of drawing
/// appeared, went, changed or moved, at its old place and its new one. A still piece keeps its pixels whatever is drawn
/// before or after it, so nothing has to report its changes, and a still button over a moving figure stays kept.
/// </summary>
/// <remarks>
/// Pieces that are the same in both frames keep their order among themselves, so every pixel outside the regions is
/// covered by the same pieces in the same order as before, and looks the same.
/// </remarks>
public sealed class FrameDamage(ITextMeasurer measurer)
{
    // How far ahead in the last frame a piece is looked for when the one in its place differs: far enough to step over
    // what a screen adds or removes at once, short enough that repeated pieces are not matched across the screen.
    const int LookAhead = 64;

    readonly DamageRegions regions = new();
    FramePieces previous = new();
    FramePieces current = new();
    // The last frame's vertices: this frame's are still in its list, so one copy is enough to compare the two.
    DrawVertex[] kept = [];
    int keptCount;
    Rect surface;
    bool known;

    /// <summary>The frame read last.</summary>
    public FramePieces Frame => current;

    /// <summary>What to draw again of the frame read last; the whole surface when there is no earlier picture.</summary>
    public IReadOnlyList<Rect> Regions => regions.All;

    public void Next(DrawList list, Rect surfaceNow)
    {
        (previous, current) = (current, previous);
        current.Read(list, surfaceNow, measurer);
        regions.Clear();
        if (!known || surfaceNow != surface || previous.ClearColor != current.ClearColor)
        {
            regions.Add(surfaceNow);
            surface = surfaceNow;
            known = true;
        }
        else
            Compare(list.Vertices);
        Keep(list.Vertices);
    }

    /// <summary>Forgets the earlier picture, as when the window changed size and it was lost.</summary>
    public void Invalidate() => known = false;

    void Keep(ReadOnlySpan<DrawVertex> vertices)
    {
        if (vertices.Length > kept.Length)
            kept = new DrawVertex[vertices.Length + vertices.Length / 8];
        vertices.CopyTo(kept);
        keptCount = vertices.Length;
    }

    void Compare(ReadOnlySpan<DrawVertex> vertices)
    {
        var old = previous.Pieces;
        var now = current.Pieces;
        var next = 0;
        for (var i = 0; i < now.Length; i++)
        {
            var found = Find(i, next, vertices);
            if (found < 0)
            {
                regions.Add(now[i].Bounds);
                continue;
            }
            for (var gone = next; gone < found; gone++)
                regions.Add(old[gone].Bounds);
            next = found + 1;
        }
        for (var gone = next; gone < old.Length; gone++)
            regions.Add(old[gone].Bounds);
    }

    int Find(int piece, int from, ReadOnlySpan<DrawVertex> vertices)
    {
        var end = Math.Min(previous.Pieces.Length, from + LookAhead);
        var previousVertices = kept.AsSpan(0, keptCount);
        for (var j = from; j < end; j++)
        {
            if (current.Same(piece, vertices, previous, j, previousVertices))
                return j;
        }
        return -1;
    }
}
