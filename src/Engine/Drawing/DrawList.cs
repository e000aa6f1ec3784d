using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A frame's drawing as primitive commands in design-surface coordinates, reused from frame to frame.</summary>
/// <remarks>
/// Shapes arrive tessellated into coloured triangles (gradients as per-vertex colours); text arrives as laid-out lines;
/// clipping as effective rectangles. The host clears to <see cref="ClearColor"/> and then runs the commands in order.
/// Buffers only grow, so a steady scene fills the list without allocating.
/// </remarks>
public sealed class DrawList
{
    private DrawVertex[] vertices = new DrawVertex[4096];
    private DrawCommand[] commands = new DrawCommand[256];
    private int[] pieceStarts = new int[256];
    private int vertexCount;
    private int commandCount;
    private int pieceCount;

    /// <summary>Design pixels per screen pixel, set by the host: soft shape edges are made this wide (1 headless).</summary>
    public float PixelSize { get; set; } = 1f;
    /// <summary>Colour the host clears the surface to before drawing.</summary>
    public Color32 ClearColor { get; set; } = new(0, 0, 0, 255);
    /// <summary>Every vertex referenced by triangle commands.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);
    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, commandCount);
    /// <summary>Vertex indices, ascending, where the triangles of a new graphic begin within a batch.</summary>
    /// <remarks>A host that keeps the last frame's pixels tells by them which parts of a batch changed.</remarks>
    public ReadOnlySpan<int> PieceStarts => pieceStarts.AsSpan(0, pieceCount);

    /// <summary>Empties the list, keeping its buffers.</summary>
    public void Clear()
    {
        vertexCount = 0;
        commandCount = 0;
        pieceCount = 0;
        ClearColor = new Color32(0, 0, 0, 255);
    }

    /// <summary>Marks that the triangles added next belong to another graphic than those before.</summary>
    public void BeginPiece()
    {
        if (pieceCount > 0 && pieceStarts[pieceCount - 1] == vertexCount) return;
        if (pieceCount == pieceStarts.Length) Array.Resize(ref pieceStarts, pieceStarts.Length * 2);
        pieceStarts[pieceCount++] = vertexCount;
    }

    /// <summary>Adds one triangle of a single colour.</summary>
    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color32 color)
    {
        AddVertex(a, color);
        AddVertex(b, color);
        AddVertex(c, color);
    }

    /// <summary>Adds a vertex to the current triangle batch; add them three at a time.</summary>
    public void AddVertex(Vector2 position, Color32 color) => AppendVertices(1)[0] = new DrawVertex(position, color);

    // Room for a run of vertices at the end of the current triangle batch, for the caller to fill: sprites write their
    // whole mesh at once instead of paying the batch bookkeeping per vertex.
    internal Span<DrawVertex> AppendVertices(int count)
    {
        if (commandCount == 0 || commands[commandCount - 1].Kind != DrawCommandKind.Triangles)
            AddCommand(new DrawCommand { Kind = DrawCommandKind.Triangles, First = vertexCount });
        if (vertexCount + count > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + count));
        var room = vertices.AsSpan(vertexCount, count);
        vertexCount += count;
        ref var batch = ref commands[commandCount - 1];
        batch = batch with { Count = batch.Count + count };
        return room;
    }

    /// <summary>Adds a solid axis-aligned rectangle.</summary>
    public void AddRect(Rect rect, Color32 color)
    {
        AddTriangle(rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, color);
        AddTriangle(rect.Min, rect.Max, new Vector2(rect.X, rect.YMax), color);
    }

    /// <summary>Adds one laid-out line of text.</summary>
    public void AddText(string text, Vector2 topLeft, float fontSize, Color32 color, bool bold) =>
        AddCommand(new DrawCommand { Kind = DrawCommandKind.Text, Text = text, Position = topLeft, FontSize = fontSize, Color = color, Bold = bold });

    /// <summary>
    /// Adds the triangles of a <see cref="DrawCommandKind.Picture"/> command, moved by <paramref name="target"/> from the
    /// design surface to this list's surface, with soft edges <see cref="PixelSize"/> wide there.
    /// </summary>
    public void AddPicture(in DrawCommand picture, Matrix3x2 target)
    {
        var mesh = (picture.Picture ?? throw new ArgumentException("Not a picture command.", nameof(picture))).Mesh;
        var linear = target with { M31 = 0f, M32 = 0f };
        var fringe = picture.Fringe * linear * (PixelSize / MathF.Sqrt(MathF.Abs(target.GetDeterminant())));
        var placement = picture.Placement * target;
        foreach (var part in mesh.Parts)
            if (part.Text == null) DrawContext.Place(mesh, part, placement, fringe, AppendVertices(part.Count));
    }

    // A sprite left for the host to draw, and perhaps keep, as a picture.
    internal void AddPictureCommand(Sprite sprite, Matrix3x2 placement, Matrix3x2 fringe)
    {
        var mesh = sprite.Mesh;
        var reach = mesh.FringeReach * PixelSize * MathF.Max(new Vector2(fringe.M11, fringe.M12).Length(), new Vector2(fringe.M21, fringe.M22).Length()) + PixelSize;
        var extent = mesh.Extent.Transformed(placement);
        var bounds = new Rect(extent.X - reach, extent.Y - reach, extent.Width + 2f * reach, extent.Height + 2f * reach);
        AddCommand(new DrawCommand { Kind = DrawCommandKind.Picture, Picture = sprite, Placement = placement, Fringe = fringe, Bounds = bounds });
    }

    /// <summary>Sets (or, with null, removes) the clip rectangle for what follows.</summary>
    public void SetClip(Rect? clip) =>
        AddCommand(new DrawCommand { Kind = DrawCommandKind.SetClip, Clip = clip ?? default, HasClip = clip.HasValue });

    private void AddCommand(DrawCommand command)
    {
        if (commandCount == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[commandCount++] = command;
    }
}
