namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// A place in a frame's draw list: every command before <see cref="Command"/>, and of that command (when it draws
/// triangles) the vertices before <see cref="Vertex"/>. What lies before the cut is drawn first, what follows after it.
/// </summary>
public readonly record struct FrameCut(int Command, int Vertex)
{
    public static readonly FrameCut Start = new(0, 0);

    public bool IsStart => this == Start;
}
