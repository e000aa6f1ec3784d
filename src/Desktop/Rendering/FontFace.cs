using System.Numerics;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// One typeface rasterised at a few sizes. Letters are placed by the largest atlas's metrics (so they match what the
/// engine measured) and drawn from the smallest atlas at least as large as they appear, which keeps small text sharp.
/// </summary>
public sealed class FontFace(LoadedFont[] atlasesSmallestFirst)
{
    // Drawing an atlas up to this much larger than it was rasterised still looks crisp.
    const float Stretch = 1.1f;

    public LoadedFont Metrics { get; } = atlasesSmallestFirst[^1];

    public IReadOnlyList<LoadedFont> Atlases => atlasesSmallestFirst;

    /// <summary>The atlas to draw letters of this size at this window scale from.</summary>
    public LoadedFont AtlasFor(float size, float windowScale)
    {
        // Indexing, not foreach over an interface: this runs for every line of text, every frame, without allocating.
        var pixels = size * windowScale;
        for (var i = 0; i < atlasesSmallestFirst.Length; i++)
            if (atlasesSmallestFirst[i].BaseSize * Stretch >= pixels)
                return atlasesSmallestFirst[i];
        return Metrics;
    }

    /// <summary>Draws a line of text with its top-left corner at a design-surface position.</summary>
    /// <remarks>
    /// Each letter starts on a whole window pixel, as letters rasterised without hinting look sharpest there; the pen
    /// itself keeps its exact position, so the line is exactly as wide as measured.
    /// </remarks>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 position, float size, Letterbox box, Color tint)
    {
        var atlas = AtlasFor(size, box.Scale);
        var spacing = Metrics.Spacing(size);
        var y = SnapToPixel(position.Y, box.OffsetY, box.Scale);
        var x = position.X;
        foreach (var c in text)
        {
            if (c != ' ')
                atlas.DrawGlyph(c, new Vector2(SnapToPixel(x, box.OffsetX, box.Scale), y), size, tint);
            x += Metrics.Advance(c, size) + spacing;
        }
    }

    static float SnapToPixel(float design, float offset, float scale) => (MathF.Round(design * scale + offset) - offset) / scale;
}
