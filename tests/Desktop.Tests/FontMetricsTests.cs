/*
 * Checks text widths and the choice of atlas without a window or a texture. Atlas builds a font by
 * hand in native memory and wraps it in a LoadedFont, which the tests measure directly or group
 * into a FontFace. Blocks from Allocate are noted in one list and released by Dispose, which xUnit
 * calls after each test, so no font may be used beyond the test that made it.
 */
using System.Runtime.InteropServices;
using Inkbrawl.Desktop.Rendering;
using Raylib_cs;

namespace Inkbrawl.Desktop.Tests;

/// <summary>Measuring must agree with drawing, or the engine wraps and centres text in the wrong places.</summary>
public sealed unsafe class FontMetricsTests : IDisposable
{
    /// <summary>
    /// Addresses are held as nint because a pointer type cannot be a type argument.
    /// </summary>
    readonly List<nint> blocks = [];

    /// <summary>An atlas without a texture: glyph metrics only, as Raylib would fill them.</summary>
    LoadedFont Atlas(int baseSize, bool builtIn = false, params (char Letter, int Advance)[] letters)
    {
        // Glyphs and Recs are parallel arrays under the one GlyphCount, so both need an entry for
        // each letter.
        var glyphs = (GlyphInfo*)Allocate(sizeof(GlyphInfo) * letters.Length);
        var recs = (Rectangle*)Allocate(sizeof(Rectangle) * letters.Length);
        for (var i = 0; i < letters.Length; i++)
        {
            glyphs[i] = new GlyphInfo { Value = letters[i].Letter, AdvanceX = letters[i].Advance, OffsetY = baseSize / 5 };
            recs[i] = new Rectangle(0, 0, letters[i].Advance, baseSize);
        }
        return new LoadedFont(new Font { BaseSize = baseSize, GlyphCount = letters.Length, Glyphs = glyphs, Recs = recs }, builtIn);
    }

    [Fact]
    public void Letters_the_atlas_lacks_measure_as_the_question_mark_drawn_in_their_place()
    {
        // Advances are given at the base size of 50 and scale with the size asked for. At 25 they
        // halve, so "a€" measures (20 + 30) / 2 = 25, and "ab" measures 22.5, which shows that
        // widths are not rounded.
        var font = Atlas(50, false, ('a', 20), ('?', 30), ('b', 25));

        Assert.Equal(20 + 25, font.Measure("ab", 50));
        Assert.Equal(20 + 30, font.Measure("a€", 50));
        Assert.Equal(font.Measure("a?", 25), font.Measure("a€", 25));
        Assert.Equal((20 + 25) / 2f, font.Measure("ab", 25));
    }

    [Fact]
    public void Several_lines_measure_as_the_widest_and_the_built_in_font_adds_its_letter_spacing()
    {
        // Both fonts have the same advances, so only the built-in flag can make a difference. At
        // size 20 the scale is 2: three letters of 12 and the two gaps of 2 between them make 40,
        // with no gap after the last letter.
        var trueType = Atlas(10, false, ('a', 6), ('?', 5));
        var builtIn = Atlas(10, true, ('a', 6), ('?', 5));

        Assert.Equal(18, trueType.Measure("a\naaa\naa", 10));
        Assert.Equal(0, trueType.Measure("", 10));
        // Raylib draws its bitmap font with a gap of a tenth of the size between letters.
        Assert.Equal(12 * 3 + 2 * 2, builtIn.Measure("aaa", 20));
    }

    /// <summary>
    /// What counts is size times window scale. A stretch of 22 / 20 = 1.1 is accepted, but 30 / 26,
    /// about 1.15, is not, so the limit lies between them.
    /// </summary>
    [Theory]
    [InlineData(20, 0.5f, 12)] // 10 px on screen
    [InlineData(40, 0.75f, 34)] // 30 px: 26 would be stretched too far
    [InlineData(22, 1f, 20)] // 22 px: 20 stretched by 10 % is still sharp
    [InlineData(10, 0.5f, 12)] // smaller than every atlas: the smallest, with mipmaps
    [InlineData(180, 1f, 100)] // larger than every atlas: the largest
    public void Letters_are_drawn_from_the_smallest_atlas_that_is_large_enough(float size, float windowScale, int atlasSize)
    {
        var face = new FontFace([.. new[] { 12, 16, 20, 26, 34, 44, 58, 76, 100 }.Select(s => Atlas(s, false, ('?', s / 2)))]);

        Assert.Equal(atlasSize, face.AtlasFor(size, windowScale).BaseSize);
    }

    [Fact]
    public void A_large_atlas_is_made_when_first_wanted_and_only_once()
    {
        int[] sizes = [12, 16, 100];
        var made = new List<int>();
        // A null entry marks a size whose atlas is not made yet; the callback makes it and notes
        // each call.
        var face = new FontFace(Atlas(100, false, ('?', 50)), sizes, [Atlas(12, false, ('?', 6)), Atlas(16, false, ('?', 8)), null], size =>
        {
            made.Add(size);
            return Atlas(size, false, ('?', size / 2));
        });

        Assert.Equal(12, face.AtlasFor(10, 1f).BaseSize);
        Assert.Empty(made);
        Assert.Equal(100, face.AtlasFor(90, 1f).BaseSize);
        // 60 px is also too large for the 16 atlas, so it needs the 100 one again and must find it
        // kept from the call before.
        Assert.Equal(100, face.AtlasFor(60, 1f).BaseSize);
        Assert.Equal([100], made);
    }

    [Fact]
    public void A_large_atlas_that_cannot_be_made_is_stood_in_for_by_the_largest_one_at_hand()
    {
        int[] sizes = [12, 16, 44, 100];
        // The callback gives null, as when making an atlas fails. Sizes 90 and 40 would want the
        // 100 and 44 atlases, and both fall back to 16, the largest one present.
        var face = new FontFace(Atlas(100, false, ('?', 50)), sizes, [Atlas(12, false, ('?', 6)), Atlas(16, false, ('?', 8)), null, null], _ => null);

        Assert.Equal(16, face.AtlasFor(90, 1f).BaseSize);
        Assert.Equal(16, face.AtlasFor(40, 1f).BaseSize);
    }

    public void Dispose()
    {
        foreach (var block in blocks)
            NativeMemory.Free((void*)block);
    }

    void* Allocate(int bytes)
    {
        // At least one byte is requested, so an empty letter list still gets a block of its own.
        // Zeroed memory keeps unset fields from holding garbage.
        var block = NativeMemory.AllocZeroed((nuint)Math.Max(bytes, 1));
        blocks.Add((nint)block);
        return block;
    }
}
