/*
 * Checks how a window maps onto the 720 by 1280 design surface: one scale for both axes, spare
 * space split evenly into bars, and points converted in both directions.
 */
using System.Numerics;
using Inkbrawl.Desktop.Rendering;

namespace Inkbrawl.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(720, 1280, 1, 0, 0)]
    [InlineData(360, 640, 0.5, 0, 0)]
    [InlineData(1920, 1080, 0.84375, 656, 0)] // wide: bars left and right
    [InlineData(540, 1280, 0.75, 0, 160)] // narrow: bars top and bottom
    public void Surface_is_scaled_uniformly_and_centred(float width, float height, float scale, float offsetX, float offsetY)
    {
        // The smaller ratio wins: 1920 x 1080 gives min(2.667, 0.84375), a surface 607.5 wide and
        // bars of 656.25, expected as the whole number 656.
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
    }

    [Fact]
    public void Window_points_map_to_design_points_and_back()
    {
        var box = Letterbox.Fit(1920, 1080);

        Assert.Equal(new Vector2(0, 0), box.ToDesign(new Vector2(656, 0)));
        Assert.Equal(new Vector2(720, 1280), box.ToDesign(new Vector2(656 + 607.5f, 1080)));
        var design = new Vector2(123.5f, 987.25f);
        var back = box.ToDesign(box.ToWindow(design));
        Assert.Equal(design.X, back.X, 3);
        Assert.Equal(design.Y, back.Y, 3);
    }

    [Fact]
    public void Minimised_window_keeps_a_finite_mapping()
    {
        // Fitting zero by plain division gives scale 0, and dividing a point by that is not
        // finite.
        var box = Letterbox.Fit(0, 0);

        var design = box.ToDesign(new Vector2(10, 10));
        Assert.True(float.IsFinite(design.X) && float.IsFinite(design.Y));
    }
}
