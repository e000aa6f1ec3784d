using Inkbrawl.Desktop.Rendering;

namespace Inkbrawl.Desktop.Tests;

/// <summary>The letters must not depend on the fonts a player's machine happens to have.</summary>
public class ShippedFontsTests
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Fonts");

    [Theory]
    [InlineData(FontSet.RegularFile)]
    [InlineData(FontSet.BoldFile)]
    public void TheCopyBesideTheProgramIsPreferred(string file) => Assert.Equal(Path.Combine(Shipped, file), FontSet.Find(file));

    [Fact]
    public void TheLicenceTravelsWithTheFonts() => Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(Shipped, "LICENSE")));

    [Fact]
    public void AMissingFontIsNotFound() => Assert.Null(FontSet.Find("NoSuchFont.ttf"));
}
