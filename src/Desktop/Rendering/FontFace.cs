using System.Numerics;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// One typeface rasterised at a few sizes. Letters are placed by the largest size's metrics (so they match what the
/// engine measured) and drawn from the smallest atlas at least as large as they appear, which keeps small text sharp.
/// </summary>
/// <remarks>
/// An atlas missing when first wanted is rasterised then, on the window's thread: the large ones, each as large as all
/// the small ones together, are wanted only in large windows.
/// </remarks>
public sealed class FontFace
{
    // Drawing an atlas up to this much larger than it was rasterised still looks crisp.
    const float Stretch = 1.1f;

    readonly int[] sizes;
    readonly LoadedFont?[] atlases;
    readonly Func<int, LoadedFont?>? rasterise;

    /// <param name="metrics">The glyph metrics of the largest size, with or without its atlas.</param>
    /// <param name="atlases">By size, smallest first, the first one at hand; null where <paramref name="rasterise"/> makes the atlas when wanted.</param>
    /// <param name="rasterise">Makes the atlas of a size, or gives null when it cannot; the next smaller one made serves instead.</param>
    public FontFace(LoadedFont metrics, int[] sizes, LoadedFont?[] atlases, Func<int, LoadedFont?> rasterise)
    {
        Metrics = metrics;
        this.sizes = sizes;
        this.atlases = atlases;
        this.rasterise = rasterise;
    }

    /// <summary>A face with every atlas at hand.</summary>
    public FontFace(LoadedFont[] atlasesSmallestFirst)
    {
        Metrics = atlasesSmallestFirst[^1];
        sizes = [.. atlasesSmallestFirst.Select(atlas => atlas.BaseSize)];
        atlases = atlasesSmallestFirst;
    }

    public LoadedFont Metrics { get; }

    /// <summary>The atlases made so far.</summary>
    public IEnumerable<LoadedFont> Atlases => atlases.OfType<LoadedFont>();

    /// <summary>The atlas to draw letters of this size at this window scale from.</summary>
    public LoadedFont AtlasFor(float size, float windowScale)
    {
        var pixels = size * windowScale;
        var i = 0;
        while (i < sizes.Length - 1 && sizes[i] * Stretch < pixels)
            i++;
        return atlases[i] ??= rasterise!(sizes[i]) ?? atlases[..i].Last(atlas => atlas is not null)!;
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
