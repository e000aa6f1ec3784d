using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// Raylib's default shading for atlases of coverage alone: the texture's one channel is the alpha of a white letter,
/// as it was of Raylib's own two-channel atlas, so letters come out as they did. Anything else drawn meanwhile from
/// Raylib's white texture is unchanged too.
/// </summary>
public sealed class TextShader : IDisposable
{
    const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0, 1.0, 1.0, texture(texture0, fragTexCoord).r) * colDiffuse * fragColor; }
        """;

    readonly Shader shader;

    public TextShader()
    {
        shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
        if (!Raylib.IsShaderValid(shader))
            throw new NotSupportedException("the graphics driver refused the text shader");
    }

    /// <summary>Raylib's batch draws with this shader until <see cref="End"/>, which flushes what it drew.</summary>
    public void Begin() => Raylib.BeginShaderMode(shader);

    public static void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
