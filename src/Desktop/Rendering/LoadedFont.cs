using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>A Raylib font with its glyph advances cached, so measuring and laying out text never calls native code.</summary>
public sealed class LoadedFont
{
    const int TableSize = 256;
    readonly float[] advances = new float[TableSize];
    readonly int[] glyphIndices = new int[TableSize];
    readonly float fallbackAdvance;
    readonly int fallbackIndex;

    public LoadedFont(Font font, bool builtIn)
    {
        Font = font;
        BuiltIn = builtIn;
        BaseSize = Math.Max(font.BaseSize, 1);
        fallbackIndex = -1;
        unsafe
        {
            for (var i = 0; i < TableSize; i++)
                glyphIndices[i] = -1;
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var glyph = font.Glyphs[i];
                var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
                if (glyph.Value == '?')
                {
                    fallbackIndex = i;
                    fallbackAdvance = advance;
                }
                if (glyph.Value is >= 0 and < TableSize)
                {
                    glyphIndices[glyph.Value] = i;
                    advances[glyph.Value] = advance;
                }
            }
        }
        if (fallbackIndex < 0)
        {
            fallbackIndex = 0;
            fallbackAdvance = BaseSize / 2f;
        }
    }

    public Font Font { get; }

    /// <summary>The built-in bitmap font, used when no TrueType font could be loaded.</summary>
    public bool BuiltIn { get; }

    public int BaseSize { get; }

    /// <summary>Extra space between letters, as Raylib draws them.</summary>
    public float Spacing(float size) => BuiltIn ? MathF.Max(size, 10) / 10 : 0;

    /// <summary>The letter Raylib will draw for a character: itself when the atlas has it, otherwise '?'.</summary>
    public int DrawnCodepoint(char c) => c < TableSize && glyphIndices[c] >= 0 ? c : '?';

    public float Advance(char c, float size)
    {
        var unscaled = c < TableSize && glyphIndices[c] >= 0 ? advances[c] : fallbackAdvance;
        return unscaled * size / BaseSize;
    }

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        var widest = 0f;
        var spacing = Spacing(size);
        var inLine = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, LineWidth(width, inLine, spacing));
                width = 0;
                inLine = 0;
                continue;
            }
            width += Advance(c, size);
            inLine++;
        }
        return MathF.Max(widest, LineWidth(width, inLine, spacing));
    }

    static float LineWidth(float advances, int letters, float spacing) => letters == 0 ? 0 : advances + spacing * (letters - 1);
}
