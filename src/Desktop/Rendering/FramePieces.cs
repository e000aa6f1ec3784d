using System.Numerics;
using System.Runtime.InteropServices;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>A frame's drawing cut into pieces, each a run of the list's vertices, one line of text or one picture.</summary>
/// <remarks>
/// The vertices stay where they are: whoever compares two frames holds the older frame's copy. Its buffers only grow,
/// so reading frame after frame allocates nothing once they are large enough.
/// </remarks>
public sealed class FramePieces
{
    // Letters reach a little past the box they were measured in (their soft edges, a snap to whole pixels).
    const float TextMarginShare = 0.25f;
    const float TextMargin = 2f;
    // Triangles per chunk: small enough to leave most of a screen-wide shape out of a small region, large enough to
    // keep the draw calls few.
    const int ChunkVertices = 3 * 48;

    DrawPiece[] pieces = new DrawPiece[256];
    DrawChunk[] chunks = new DrawChunk[1024];
    int chunkCount;
    DrawCommand[] commands = new DrawCommand[256];
    int pieceCount;
    int commandCount;

    public ReadOnlySpan<DrawPiece> Pieces => pieces.AsSpan(0, pieceCount);

    /// <summary>The runs of triangles of a piece.</summary>
    public ReadOnlySpan<DrawChunk> ChunksOf(in DrawPiece piece) =>
        piece.FromCommand ? [] : chunks.AsSpan(piece.Chunks, (piece.Count + ChunkVertices - 1) / ChunkVertices);

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, commandCount);

    public Color32 ClearColor { get; private set; }

    /// <summary>Cuts the list into pieces, leaving out those that colour nothing of the surface.</summary>
    public void Read(DrawList list, Rect surface, ITextMeasurer measurer)
    {
        var listCommands = list.Commands;
        var listVertices = list.Vertices;
        Grow(ref commands, listCommands.Length);
        listCommands.CopyTo(commands);
        commandCount = listCommands.Length;
        ClearColor = list.ClearColor;
        pieceCount = 0;
        chunkCount = 0;
        var starts = list.PieceStarts;
        var nextStart = 0;
        var clip = surface;
        for (var i = 0; i < listCommands.Length; i++)
        {
            ref readonly var command = ref listCommands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.SetClip:
                    clip = command.HasClip ? command.Clip.Intersect(surface) : surface;
                    break;
                case DrawCommandKind.Text:
                    if (!string.IsNullOrEmpty(command.Text) && command.FontSize > 0 && command.Color.A > 0)
                        Add(new DrawPiece(i, 0, 0, clip, TextBounds(command, measurer).Intersect(clip), command.GetHashCode()));
                    break;
                case DrawCommandKind.Picture:
                    Add(new DrawPiece(i, 0, 0, clip, command.Bounds.Intersect(clip), command.GetHashCode()));
                    break;
                case DrawCommandKind.Triangles:
                    var end = command.First + command.Count;
                    while (nextStart < starts.Length && starts[nextStart] <= command.First)
                        nextStart++;
                    for (var first = command.First; first < end;)
                    {
                        var last = nextStart < starts.Length && starts[nextStart] < end ? starts[nextStart++] : end;
                        AddTriangles(listVertices, i, first, last - first, clip);
                        first = last;
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Whether a piece of this frame draws exactly what a piece of another frame drew, given each frame's vertices.
    /// </summary>
    public bool Same(int index, ReadOnlySpan<DrawVertex> vertices, FramePieces other, int otherIndex, ReadOnlySpan<DrawVertex> otherVertices)
    {
        var mine = pieces[index];
        var theirs = other.pieces[otherIndex];
        if (mine.Hash != theirs.Hash || mine.Count != theirs.Count || mine.Clip != theirs.Clip)
            return false;
        if (mine.FromCommand)
            return commands[mine.Command] == other.commands[theirs.Command];
        return Bytes(vertices.Slice(mine.First, mine.Count)).SequenceEqual(Bytes(otherVertices.Slice(theirs.First, theirs.Count)));
    }

    void AddTriangles(ReadOnlySpan<DrawVertex> vertices, int command, int first, int count, Rect clip)
    {
        if (count < 3)
            return;
        count -= count % 3;
        var span = vertices.Slice(first, count);
        var firstChunk = chunkCount;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var start = 0; start < count; start += ChunkVertices)
        {
            var chunk = Bounds(span.Slice(start, Math.Min(ChunkVertices, count - start)));
            AddChunk(new DrawChunk(first + start, Math.Min(ChunkVertices, count - start), chunk));
            min = Vector2.Min(min, chunk.Min);
            max = Vector2.Max(max, chunk.Max);
        }
        var hash = new HashCode();
        hash.AddBytes(Bytes(span));
        if (!Add(new DrawPiece(command, first, count, clip, Rect.FromMinMax(min, max).Intersect(clip), hash.ToHashCode(), firstChunk)))
            chunkCount = firstChunk;
    }

    static Rect Bounds(ReadOnlySpan<DrawVertex> span)
    {
        var min = span[0].Position;
        var max = min;
        foreach (ref readonly var vertex in span)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }
        return Rect.FromMinMax(min, max);
    }

    void AddChunk(DrawChunk chunk)
    {
        if (chunkCount == chunks.Length)
            Array.Resize(ref chunks, chunks.Length * 2);
        chunks[chunkCount++] = chunk;
    }

    static Rect TextBounds(in DrawCommand text, ITextMeasurer measurer)
    {
        var margin = text.FontSize * TextMarginShare + TextMargin;
        var width = measurer.MeasureWidth(text.Text, text.FontSize, text.Bold);
        var height = measurer.LineHeight(text.FontSize);
        return new Rect(text.Position.X - margin, text.Position.Y - margin, width + 2 * margin, height + 2 * margin);
    }

    bool Add(DrawPiece piece)
    {
        if (piece.Bounds.Width <= 0 || piece.Bounds.Height <= 0)
            return false;
        if (pieceCount == pieces.Length)
            Array.Resize(ref pieces, pieces.Length * 2);
        pieces[pieceCount++] = piece;
        return true;
    }

    static ReadOnlySpan<byte> Bytes(ReadOnlySpan<DrawVertex> span) => MemoryMarshal.AsBytes(span);

    static void Grow<T>(ref T[] buffer, int needed)
    {
        if (needed > buffer.Length)
            buffer = new T[Math.Max(needed, buffer.Length * 2)];
    }
}
