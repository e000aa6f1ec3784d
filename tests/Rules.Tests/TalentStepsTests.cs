/*
 * Checks both directions of the talent arithmetic: TuningTable turns a stored value into a step,
 * and TalentSteps.NextValue turns a paid step into the next value. The two must agree, or a player
 * would pay without seeing the talent rise.
 */
namespace Inkbrawl.Rules.Tests;

/// <summary>The step a talent stands at, and the value one more step gives it.</summary>
public sealed class TalentStepsTests
{
    /// <summary>
    /// 7.4 ÷ 2.5 is 2.96 and still step 2, while 7.5 reaches 3. An increase of 0 gives step 0
    /// instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData("NormAtkDmg", 7.4f, 1f, 2.5f, 2)]
    [InlineData("NormAtkDmg", 7.5f, 1f, 2.5f, 3)]
    [InlineData("SpecAtkDmg", 4.4f, 1f, 1.5f, 2)]
    [InlineData("CritChance", 0.4f, 1f, 0.5f, 0)]
    [InlineData("SpellRegen", 80f, 1f, 4f, 20)]
    [InlineData("Jump", 80f, 1f, 0f, 0)]
    [InlineData("NormAtkDmg", 7.4f, 0f, 0f, 0)]   // before the tuning arrives no talent has a step
    public void A_talent_stands_at_its_value_over_its_step_truncated(string talent, float value, float stepSize, float increase, int step)
    {
        var tuning = new TuningTable(StepSize: stepSize);
        Assert.Equal(increase, tuning.TalentIncrease(talent));
        Assert.Equal(step, tuning.TalentStep(value, talent));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    public void Every_paid_step_shows_as_exactly_one_more(float increase)
    {
        var value = 0f;
        for (var step = 0; step < HeroLimits.MaxTalentSteps; step++)
        {
            // Feeds each result into the next call, so float errors could pile up; a value
            // slightly below a whole multiple would be cut to the step before.
            value = TalentSteps.NextValue(value, increase);
            Assert.Equal(step + 1, (int)(value / increase));
        }
    }

    /// <summary>
    /// The last row has a valid increase but a value that is not a number, which must be refused as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, -1f)]
    [InlineData(float.NaN, 1f)]
    public void A_talent_without_a_positive_step_cannot_rise(float value, float increase) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => TalentSteps.NextValue(value, increase));
}
