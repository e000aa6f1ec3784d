namespace Inkbrawl.Rules.Tests;

/// <summary>The experience each level needs, and the level an experience reaches.</summary>
public sealed class ExperienceCurveTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 6)]
    [InlineData(3, 21)]
    [InlineData(10, 800)]
    [InlineData(99, 776_239)]
    [InlineData(100, 800_000)]   // the top level's bar ends here
    public void A_level_needs_four_fifths_of_its_cube_rounded_down(int level, int expected) =>
        Assert.Equal(expected, ExperienceCurve.MinExp(level));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(799, 9)]
    [InlineData(800, 10)]
    [InlineData(long.MaxValue, 99)]
    public void Experience_reaches_the_highest_level_it_meets_up_to_the_top(long exp, int expected) =>
        Assert.Equal(expected, ExperienceCurve.LevelFor(exp));
}
