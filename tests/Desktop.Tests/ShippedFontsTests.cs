using Inkbrawl.Desktop.Rendering;

namespace Inkbrawl.Desktop.Tests;

/// <summary>The letters must not depend on the fonts a player's machine happens to have.</summary>
public class ShippedFontsTests
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Fonts");

    [Theory]
    [InlineData(FontSet.RegularFile)]
    [InlineData(FontSet.BoldFile)]
    public void The_copy_beside_the_program_is_preferred(string file) => Assert.Equal(Path.Combine(Shipped, file), FontSet.Find(file));

    [Fact]
    public void The_licence_travels_with_the_fonts() => Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(Shipped, "LICENSE")));

    [Fact]
    public void A_missing_font_is_not_found() => Assert.Null(FontSet.Find("NoSuchFont.ttf"));
}
