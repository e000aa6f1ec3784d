using System.Numerics;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>One Raylib font atlas with its glyph metrics cached, so measuring and placing letters never calls native code.</summary>
public sealed class LoadedFont
{
    const int TableSize = 256;
    const float LineGap = 1.05f;

    readonly bool[] present = new bool[TableSize];
    readonly float[] advances = new float[TableSize];
    readonly Rectangle[] sources = new Rectangle[TableSize];
    readonly Vector2[] offsets = new Vector2[TableSize];
    readonly float lineHeightFactor;

    public unsafe LoadedFont(Font font, bool builtIn, bool metricsOnly = false)
    {
        // A font of metrics only keeps none of the glyph data, which its maker frees.
        Font = metricsOnly ? default : font;
        MetricsOnly = metricsOnly;
        BuiltIn = builtIn;
        BaseSize = Math.Max(font.BaseSize, 1);
        var lowest = 0f;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            if (glyph.Value is >= 32 and < 127)
                lowest = MathF.Max(lowest, glyph.OffsetY + rec.Height);
            if (glyph.Value is < 0 or >= TableSize)
                continue;
            var padding = font.GlyphPadding;
            present[glyph.Value] = true;
            advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width + glyph.OffsetX;
            sources[glyph.Value] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
            offsets[glyph.Value] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
        }
        // Lines sit as far apart as the deepest ASCII descender reaches, plus a little air.
        lineHeightFactor = MathF.Max(lowest / BaseSize, 1f) * LineGap;
    }

    public Font Font { get; }

    /// <summary>Measures and places letters, but has no atlas to draw them from.</summary>
    public bool MetricsOnly { get; }

    /// <summary>The built-in bitmap font, used when no TrueType font could be loaded.</summary>
    public bool BuiltIn { get; }

    /// <summary>The letter height the atlas was rasterised at, in pixels.</summary>
    public int BaseSize { get; }

    public float LineHeight(float size) => size * lineHeightFactor;

    /// <summary>Extra space between letters, as Raylib draws them.</summary>
    public float Spacing(float size) => BuiltIn ? MathF.Max(size, 10) / 10 : 0;

    public float Advance(char c, float size) => advances[Shown(c)] * size / BaseSize;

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

    /// <summary>
    /// Draws one letter with its top-left line corner at the position, as Raylib's own text drawing would,
    /// but without its per-letter search through the glyph table.
    /// </summary>
    public void DrawGlyph(char c, Vector2 position, float size, Color tint)
    {
        var shown = Shown(c);
        if (!present[shown])
            return;
        var scale = size / BaseSize;
        var source = sources[shown];
        var offset = offsets[shown];
        var target = new Rectangle(position.X + offset.X * scale, position.Y + offset.Y * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(Font.Texture, source, target, Vector2.Zero, 0, tint);
    }

    /// <summary>The letter actually drawn: the character itself when the atlas has it, otherwise '?'.</summary>
    int Shown(char c) => c < TableSize && present[c] ? c : '?';

    static float LineWidth(float advances, int letters, float spacing) => letters == 0 ? 0 : advances + spacing * (letters - 1);
}
