using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// The CPU half of loading a font at one size: glyphs rasterised and packed into an image. It needs no window, so
/// it runs on worker threads while the window opens; only the texture upload waits for the window's thread.
/// </summary>
public sealed unsafe class RasterisedAtlas
{
    // Raylib's own padding for TrueType atlases, so filtering never bleeds a neighbour in.
    const int Padding = 4;
    public const int FirstCodepoint = 32;
    public const int CodepointCount = 224;

    readonly int size;
    GlyphInfo* glyphs;
    Rectangle* recs;
    Image atlas;

    RasterisedAtlas(int size, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>Rasterises the Latin-1 letters of a TrueType file at a size; null when the data is no usable font.</summary>
    public static RasterisedAtlas? Rasterise(byte[] trueType, int size)
    {
        var glyphs = LoadGlyphs(trueType, size);
        if (glyphs == null)
            return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, CodepointCount, size, Padding, 0);
        // Mipmaps keep letters smaller than the smallest atlas smooth; made here, off the window's thread.
        Raylib.ImageMipmaps(&atlas);
        KeepCoverageOnly(&atlas);
        return new RasterisedAtlas(size, glyphs, recs, atlas);
    }

    /// <summary>
    /// Raylib's atlas pairs every coverage byte with a constant white one; only the coverage is kept, and the text shader
    /// reads it as the letters' alpha, so the texture takes half the memory and draws the same.
    /// </summary>
    static void KeepCoverageOnly(Image* atlas)
    {
        if (atlas->Format != PixelFormat.UncompressedGrayAlpha)
            return;
        var pixels = 0L;
        for (int level = 0, w = atlas->Width, h = atlas->Height; level < atlas->Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            pixels += (long)w * h;
        var pairs = new ReadOnlySpan<byte>(atlas->Data, checked((int)(pixels * 2)));
        var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
        for (var i = 0; i < pixels; i++)
            coverage[i] = pairs[2 * i + 1];
        Raylib.MemFree(atlas->Data);
        atlas->Data = coverage;
        atlas->Format = PixelFormat.UncompressedGrayscale;
    }

    /// <summary>The glyph metrics of a size without its atlas, which is freed at once: for placing letters only.</summary>
    public static LoadedFont? Metrics(byte[] trueType, int size)
    {
        var glyphs = LoadGlyphs(trueType, size);
        if (glyphs == null)
            return null;
        // Each glyph's box, as the atlas would place it.
        var recs = stackalloc Rectangle[CodepointCount];
        for (var i = 0; i < CodepointCount; i++)
            recs[i] = new Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
        var metrics = new LoadedFont(new Font { BaseSize = size, GlyphCount = CodepointCount, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs }, builtIn: false, metricsOnly: true);
        Raylib.UnloadFontData(glyphs, CodepointCount);
        return metrics;
    }

    /// <summary>The Latin-1 glyphs of a TrueType file at a size, each with its own image; null when it is no usable font.</summary>
    private static GlyphInfo* LoadGlyphs(byte[] trueType, int size)
    {
        var codepoints = Enumerable.Range(FirstCodepoint, CodepointCount).ToArray();
        fixed (byte* data = trueType)
        fixed (int* wanted = codepoints)
            return Raylib.LoadFontData(data, trueType.Length, size, wanted, CodepointCount, FontType.Default);
    }

    /// <summary>On the window's thread: turns the atlas into a texture; the font then owns the glyph data.</summary>
    public LoadedFont Upload()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = CodepointCount,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        // Each glyph's own image went into the atlas; letters are drawn from the atlas alone.
        for (var i = 0; i < CodepointCount; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        glyphs = null;
        recs = null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new LoadedFont(font, builtIn: false);
    }

    /// <summary>Frees what was rasterised when it will never be uploaded.</summary>
    public void Discard()
    {
        if (glyphs == null)
            return;
        Raylib.UnloadFontData(glyphs, CodepointCount);
        Raylib.MemFree(recs);
        Raylib.UnloadImage(atlas);
        glyphs = null;
        recs = null;
    }
}
