namespace Inkbrawl.Rules.Tests;

/// <summary>What a level-up adds to attack, defence and hit points.</summary>
public sealed class LevelUpGrowthTests
{
    [Theory]
    [InlineData(5, 50, 2, 246)]      // 2.5 goes to the even 2
    [InlineData(5, 70, 4, 462)]      // 3.5 goes to the even 4
    [InlineData(5, 30, 2, 226)]      // 1.5 goes to the even 2
    [InlineData(5, 10, 0, 10)]       // 0.5 goes to the even 0
    [InlineData(5, 130, 6, 718)]     // 6.5 goes to the even 6
    [InlineData(7, 100, 7, 786)]
    [InlineData(10, 18, 2, 214)]     // 1.8
    [InlineData(10, 155, 16, 1723)]  // 15.5 goes to the even 16
    public void A_level_up_adds_the_growth_share_with_halves_to_even(int growth, int baseValue, int increase, int atTopLevel)
    {
        var tuning = new TuningTable(growth);
        Assert.Equal((increase, increase), (tuning.LevelUpIncrease(baseValue), tuning.LevelUpIncrease((float)baseValue)));
        Assert.Equal(atTopLevel, tuning.ValueAtLevel(baseValue, HeroLimits.MaxHeroLevel));
        Assert.Equal(atTopLevel, tuning.ValueAtLevel((float)baseValue, HeroLimits.MaxHeroLevel));
    }

    [Fact]
    public void Every_level_adds_the_same_step_and_level_one_keeps_the_base()
    {
        var tuning = new TuningTable(10);
        Assert.Equal((20, 40), (tuning.ValueAtLevel(20, 1), tuning.ValueAtLevel(20, 11)));
        Assert.Equal(315f, tuning.ValueAtLevel(155f, 11));
    }
}
