using System.Numerics;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>A Raylib font with its glyph advances cached, so measuring and laying out text never calls native code.</summary>
public sealed class LoadedFont
{
    const int TableSize = 256;
    const float LineGap = 1.05f;
    readonly float[] advances = new float[TableSize];
    readonly int[] glyphIndices = new int[TableSize];
    readonly Rectangle[] sources = new Rectangle[TableSize];
    readonly Vector2[] offsets = new Vector2[TableSize];
    readonly float fallbackAdvance;
    readonly float lineHeightFactor;
    readonly int fallbackIndex;

    public LoadedFont(Font font, bool builtIn)
    {
        Font = font;
        BuiltIn = builtIn;
        BaseSize = Math.Max(font.BaseSize, 1);
        fallbackIndex = -1;
        var lowest = 0f;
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
                if (glyph.Value is >= 32 and < 127)
                    lowest = MathF.Max(lowest, glyph.OffsetY + font.Recs[i].Height);
                if (glyph.Value is >= 0 and < TableSize)
                {
                    glyphIndices[glyph.Value] = i;
                    advances[glyph.Value] = advance;
                    var rec = font.Recs[i];
                    var padding = font.GlyphPadding;
                    sources[glyph.Value] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
                    offsets[glyph.Value] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
                }
            }
        }
        // Lines sit as far apart as the deepest ASCII descender reaches, plus a little air.
        lineHeightFactor = MathF.Max(lowest / BaseSize, 1f) * LineGap;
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

    public float LineHeight(float size) => size * lineHeightFactor;

    /// <summary>Extra space between letters, as Raylib draws them.</summary>
    public float Spacing(float size) => BuiltIn ? MathF.Max(size, 10) / 10 : 0;

    /// <summary>
    /// Draws one letter with its top-left line corner at the position, as Raylib's own text drawing would,
    /// but without its per-letter search through the glyph table.
    /// </summary>
    public void DrawGlyph(char c, Vector2 position, float size, Color tint)
    {
        var index = c < TableSize && glyphIndices[c] >= 0 ? c : '?';
        if (glyphIndices[index] < 0)
            return;
        var scale = size / BaseSize;
        var source = sources[index];
        var offset = offsets[index];
        var target = new Rectangle(position.X + offset.X * scale, position.Y + offset.Y * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(Font.Texture, source, target, Vector2.Zero, 0, tint);
    }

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
