using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Tests.Content;

/// <summary>The server charges and grows heroes with the very numbers the client shows.</summary>
public sealed class FormulaTests
{
    private static PurchaseSettings Prices(int levelBase = 100, float levelMultiplier = 1.1f, float talentMultiplier = 1.2f) =>
        new(0, 0, 0, levelBase, levelMultiplier, "CO", talentMultiplier, 100, 200, 300, 400, 50, 80);

    private static HeroStatsVariants Tuning(int growth) => new(growth, 2.5f, 5, 1.5f, 5, 50, 1, 500, 0.1f, 1, 0.02f, 0.1f, 100, 5);

    [Theory]
    [InlineData(100, 1.1f, 1, 110)]   // x = 22.0
    [InlineData(100, 1.1f, 2, 120)]   // x = 24.2
    [InlineData(25, 1f, 1, 25)]       // x = 5.0
    [InlineData(12, 1f, 1, 10)]       // x = 2.4
    [InlineData(13, 1f, 5, 15)]       // x = 2.6
    [InlineData(10, 1.25f, 1, 10)]    // x = 2.5 goes to the even 2
    [InlineData(14, 1.25f, 1, 20)]    // x = 3.5 goes to the even 4
    [InlineData(25, 1.08f, 98, 47150)]
    public void LevelUpPriceRoundsToFivesWithHalvesToEven(int basePrice, float multiplier, int level, int expected)
    {
        Assert.Equal(expected, Prices(basePrice, multiplier).LevelUpPrice(level));
    }

    [Fact]
    public void SeveralLevelsCostTheSumOfTheirSteps()
    {
        var prices = Prices();
        Assert.Equal(0, prices.LevelsUpPrice(7, 0));
        Assert.Equal(Enumerable.Range(7, 5).Sum(prices.LevelUpPrice), prices.LevelsUpPrice(7, 5));
    }

    [Theory]
    [InlineData("NormAtkDmg", 0, 120)]   // 100 × 1.2 ÷ 5 = 24
    [InlineData("NormAtkDmg", 1, 145)]   // 100 × 1.44 ÷ 5 = 28.8
    [InlineData("SpecAtkDmg", 0, 240)]
    [InlineData("CritChance", 2, 520)]   // 300 × 1.728 ÷ 5 = 103.68
    [InlineData("SpellRegen", 0, 480)]
    [InlineData("Juggling", 0, 0)]
    public void TalentPriceGrowsPerStep(string talent, int step, int expected)
    {
        Assert.Equal(expected, Prices().TalentUpPrice(step, talent));
    }

    [Theory]
    [InlineData("Aura", 50)]
    [InlineData("Spell", 80)]
    [InlineData("Attack", 0)]
    public void OnlyAuraAndSpellSkinsAreSold(string skin, int expected)
    {
        Assert.Equal(expected, Prices().SkinPrice(skin));
    }

    [Theory]
    [InlineData(5, 50f, 2)]    // 2.5 goes to the even 2
    [InlineData(5, 70f, 4)]    // 3.5 goes to the even 4
    [InlineData(10, 18f, 2)]   // 1.8
    [InlineData(10, 155f, 16)] // 15.5 goes to the even 16
    public void LevelUpGrowthRoundsHalvesToEven(int growth, float baseValue, int expected)
    {
        Assert.Equal(expected, Tuning(growth).LevelUpIncrease(baseValue));
    }

    [Fact]
    public void StatsGrowByTheSameStepEachLevel()
    {
        var grown = new HeroStats(1, 0, 20, 155, 18).GrownTo(11, 1100, Tuning(10));
        Assert.Equal(new HeroStats(11, 1100, 40, 315, 38), grown);
    }

    [Theory]
    [InlineData("NormAtkDmg", 7.4f, 2)]   // 7.4 ÷ 2.5 truncated
    [InlineData("CritChance", 30f, 20)]
    [InlineData("Juggling", 5f, 0)]
    public void TalentStepIsTruncated(string talent, float value, int expected)
    {
        Assert.Equal(expected, Tuning(10).TalentStep(value, talent));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 6)]
    [InlineData(3, 21)]
    [InlineData(10, 800)]
    [InlineData(99, 776_239)]
    public void ExperienceNeededPerLevel(int level, int expected)
    {
        Assert.Equal(expected, ExperienceTable.MinExp(level));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(799, 9)]
    [InlineData(800, 10)]
    [InlineData(long.MaxValue, 99)]
    public void ExperienceGivesTheHighestLevelItMeets(long exp, int expected)
    {
        Assert.Equal(expected, ExperienceTable.LevelFor(exp));
    }

    [Fact]
    public void WheelDrawsLandOnSectorsByWeight()
    {
        var wheel = new Wheel(8, [new WheelSector("1WheelReward", 1, 0, 3), new WheelSector("2WheelReward", 0, 1, 1)]);
        Assert.Equal(4, wheel.TotalWeight);
        Assert.Equal(["1WheelReward", "1WheelReward", "1WheelReward", "2WheelReward"], Enumerable.Range(0, 4).Select(d => wheel.SectorAt(d).Id));
        Assert.Throws<ArgumentOutOfRangeException>(() => wheel.SectorAt(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => wheel.SectorAt(-1));
    }
}
