using System.Runtime.InteropServices;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>A copy of the start of a frame's draw list, kept to tell whether a later frame begins with the same drawing.</summary>
/// <remarks>Its buffers only grow, so recording frame after frame allocates nothing once they are large enough.</remarks>
public sealed class FrameRecord
{
    DrawCommand[] commands = new DrawCommand[256];
    DrawVertex[] vertices = new DrawVertex[4096];
    int commandCount;
    int vertexCount;
    Color32 clearColor;

    /// <summary>Where the recorded drawing ends.</summary>
    public FrameCut End { get; private set; }

    /// <summary>Keeps the list's drawing up to <paramref name="cut"/> (all of it without one).</summary>
    public void Record(DrawList list, FrameCut? cut = null)
    {
        var end = cut ?? new FrameCut(list.Commands.Length, 0);
        var listCommands = list.Commands;
        // The command at the cut is kept too, so its first vertex index can be compared.
        commandCount = Math.Min(end.Command + 1, listCommands.Length);
        vertexCount = VertexEnd(listCommands, end);
        Grow(ref commands, commandCount);
        Grow(ref vertices, vertexCount);
        listCommands[..commandCount].CopyTo(commands);
        list.Vertices[..vertexCount].CopyTo(vertices);
        clearColor = list.ClearColor;
        End = end;
    }

    /// <summary>How far the list begins with the same drawing as this record, cut on a whole triangle.</summary>
    public FrameCut CommonStart(DrawList list)
    {
        var listCommands = list.Commands;
        var listVertices = list.Vertices;
        if (list.ClearColor != clearColor || listCommands.IsEmpty || commandCount == 0)
            return FrameCut.Start;
        var last = Math.Min(End.Command, listCommands.Length);
        for (var i = 0; i < last; i++)
        {
            var mine = commands[i];
            var theirs = listCommands[i];
            if (mine == theirs && (mine.Kind != DrawCommandKind.Triangles || SameVertices(listVertices, mine.First, mine.Count)))
                continue;
            return PartWay(listVertices, i, mine, theirs);
        }
        if (last >= listCommands.Length || End.Vertex == 0)
            return new FrameCut(last, 0);
        // The record ends inside (or just before) this command.
        var open = listCommands[last];
        if (last >= commandCount || open.Kind != DrawCommandKind.Triangles || commands[last].Kind != DrawCommandKind.Triangles || commands[last].First != open.First)
            return new FrameCut(last, 0);
        var same = SameCount(listVertices, open.First, Math.Min(open.Count, End.Vertex - open.First));
        return new FrameCut(last, open.First + same);
    }

    FrameCut PartWay(ReadOnlySpan<DrawVertex> listVertices, int index, DrawCommand mine, DrawCommand theirs)
    {
        if (mine.Kind != DrawCommandKind.Triangles || theirs.Kind != DrawCommandKind.Triangles || mine.First != theirs.First)
            return new FrameCut(index, 0);
        var same = SameCount(listVertices, mine.First, Math.Min(mine.Count, theirs.Count));
        return new FrameCut(index, mine.First + same);
    }

    bool SameVertices(ReadOnlySpan<DrawVertex> listVertices, int first, int count) =>
        first + count <= vertexCount && first + count <= listVertices.Length
        && Bytes(listVertices.Slice(first, count)).SequenceEqual(Bytes(vertices.AsSpan(first, count)));

    // Whole triangles only: a cut through a triangle would draw half of it twice.
    int SameCount(ReadOnlySpan<DrawVertex> listVertices, int first, int count)
    {
        count = Math.Min(count, Math.Min(vertexCount, listVertices.Length) - first);
        if (count <= 0)
            return 0;
        var bytes = Bytes(listVertices.Slice(first, count)).CommonPrefixLength(Bytes(vertices.AsSpan(first, count)));
        var same = bytes / (int)Marshal.SizeOf<DrawVertex>();
        return same - same % 3;
    }

    static int VertexEnd(ReadOnlySpan<DrawCommand> commands, FrameCut cut)
    {
        if (cut.Vertex > 0)
            return cut.Vertex;
        for (var i = Math.Min(cut.Command, commands.Length) - 1; i >= 0; i--)
        {
            if (commands[i].Kind == DrawCommandKind.Triangles)
                return commands[i].First + commands[i].Count;
        }
        return 0;
    }

    static ReadOnlySpan<byte> Bytes(ReadOnlySpan<DrawVertex> span) => MemoryMarshal.AsBytes(span);

    static void Grow<T>(ref T[] buffer, int needed)
    {
        if (needed > buffer.Length)
            buffer = new T[Math.Max(needed, buffer.Length * 2)];
    }
}
