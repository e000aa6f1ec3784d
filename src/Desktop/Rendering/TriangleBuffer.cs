using System.Numerics;
using System.Runtime.InteropServices;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// Hands a frame's triangles to the GPU in one upload, straight from the engine's vertex array, and draws them in
/// ranges with Raylib's default shader. Tens of thousands of vertices cost a copy instead of two native calls each.
/// </summary>
/// <remarks>
/// One buffer, overwritten each frame: the driver orders the upload after the last frame's draws, which the swap has
/// already waited for, and under a software driver every buffer more is a copy of the frame's vertices in memory.
/// </remarks>
public sealed unsafe class TriangleBuffer : IDisposable
{
    const int Stride = 12;
    const int ColourOffset = 8;
    const int InitialCapacity = 16 * 1024;

    // The vertex colour and nothing else: the default shader's texture lookup per pixel is most of a software driver's work.
    const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;
    const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    readonly Shader shader;
    uint array;
    uint buffer;
    int capacity;

    public TriangleBuffer()
    {
        CheckVertexLayout();
        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        if (!Raylib.IsShaderValid(shader))
            throw new NotSupportedException("the graphics driver refused the triangle shader");
        Allocate(InitialCapacity);
    }

    /// <summary>Copies the frame's vertices into the buffer.</summary>
    public void Upload(ReadOnlySpan<DrawVertex> vertices)
    {
        // An eighth more than needed, so a count that creeps up does not make a new buffer every frame.
        if (vertices.Length > capacity)
            Allocate(vertices.Length + vertices.Length / 8);
        if (vertices.IsEmpty)
            return;
        fixed (DrawVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(buffer, data, vertices.Length * Stride, 0);
    }

    /// <summary>Draws vertices of the last upload as a triangle list, after whatever Raylib has batched so far.</summary>
    public void Draw(int first, int count)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(first, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(shader);
    }

    void Allocate(int vertices)
    {
        Release();
        capacity = vertices;
        array = Rlgl.LoadVertexArray();
        if (array == 0)
            throw new NotSupportedException("the graphics driver offers no vertex arrays");
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, vertices * Stride, true);
        var locations = Rlgl.GetShaderLocsDefault();
        var position = (uint)locations[(int)ShaderLocationIndex.VertexPosition];
        var colour = (uint)locations[(int)ShaderLocationIndex.VertexColor];
        Rlgl.SetVertexAttribute(position, 2, Rlgl.FLOAT, false, Stride, 0);
        Rlgl.EnableVertexAttribute(position);
        Rlgl.SetVertexAttribute(colour, 4, Rlgl.UNSIGNED_BYTE, true, Stride, ColourOffset);
        Rlgl.EnableVertexAttribute(colour);
        Rlgl.DisableVertexArray();
    }

    void Release()
    {
        if (array == 0)
            return;
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
        array = 0;
        buffer = 0;
    }

    /// <summary>The upload sends the engine's vertices as they lie in memory: two floats, then four colour bytes.</summary>
    static void CheckVertexLayout()
    {
        var probe = new DrawVertex(new Vector2(1.5f, -2f), new Color32(10, 20, 30, 40));
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<DrawVertex>(ref probe));
        var matches = bytes.Length == Stride
            && MemoryMarshal.Read<float>(bytes) == 1.5f
            && MemoryMarshal.Read<float>(bytes[4..]) == -2f
            && bytes[ColourOffset..].SequenceEqual((ReadOnlySpan<byte>)[10, 20, 30, 40]);
        if (!matches)
            throw new NotSupportedException("the engine's draw vertex no longer has the layout the GPU upload expects");
    }
}
