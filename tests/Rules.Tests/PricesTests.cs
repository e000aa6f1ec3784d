/*
 * Pins the price formulas of levels, talents and skins to worked numbers. Each test builds a
 * PriceTable, whose defaults are a base of 100 coins and growth of 1.1 per level and 1.2 per
 * talent step, and calls the shared price methods on it.
 */
namespace Inkbrawl.Rules.Tests;

/// <summary>The prices the client shows and the server charges.</summary>
public sealed class PricesTests
{
    /// <summary>
    /// x is base × multiplier^level ÷ 5; it is rounded to a whole number and multiplied by 5 again.
    /// For 14 × 1.25 that is 17.5 ÷ 5 = 3.5, then 4, then 20.
    /// </summary>
    [Theory]
    [InlineData(100, 1.1f, 1, 110)]   // x = 22.0
    [InlineData(100, 1.1f, 2, 120)]   // x = 24.2
    [InlineData(25, 1f, 1, 25)]       // x = 5.0
    [InlineData(12, 1f, 1, 10)]       // x = 2.4
    [InlineData(13, 1f, 5, 15)]       // x = 2.6
    [InlineData(10, 1.25f, 1, 10)]    // x = 2.5 goes to the even 2
    [InlineData(14, 1.25f, 1, 20)]    // x = 3.5 goes to the even 4
    [InlineData(25, 0.5f, 1, 10)]     // x = 2.5 goes to the even 2
    [InlineData(35, 0.5f, 1, 20)]     // x = 3.5 goes to the even 4
    [InlineData(25, 1.08f, 98, 47150)]
    public void A_level_up_costs_its_price_rounded_to_fives_with_halves_to_even(int basePrice, float multiplier, int level, int expected) =>
        Assert.Equal(expected, new PriceTable(basePrice, multiplier).LevelUpPrice(level));

    [Theory]
    [InlineData(1, 1, 110)]
    [InlineData(1, 2, 230)]
    [InlineData(7, 0, 0)]
    public void Several_levels_cost_the_sum_of_their_one_level_prices(int level, int levelsToAdd, long expected)
    {
        var prices = new PriceTable();
        Assert.Equal(expected, prices.LevelsUpPrice(level, levelsToAdd));
        // Each level is rounded before adding: 110 + 120 = 230. Adding no levels costs 0.
        Assert.Equal(Enumerable.Range(level, levelsToAdd).Sum(prices.LevelUpPrice), prices.LevelsUpPrice(level, levelsToAdd));
    }

    /// <summary>
    /// int.MaxValue × 2² is far beyond an int, so the call must throw.
    /// </summary>
    [Fact]
    public void A_level_price_past_int32_is_refused_rather_than_wrapped() =>
        Assert.Throws<OverflowException>(() => new PriceTable(int.MaxValue, 2f).LevelUpPrice(2));

    /// <summary>
    /// The exponent is step + 1, so step 0 already costs 100 × 1.2 = 120. An unknown talent costs
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("NormAtkDmg", 0, 120)]   // 100 × 1.2 ÷ 5 = 24
    [InlineData("NormAtkDmg", 1, 145)]   // 100 × 1.44 ÷ 5 = 28.8
    [InlineData("SpecAtkDmg", 0, 240)]
    [InlineData("CritChance", 2, 520)]   // 300 × 1.728 ÷ 5 = 103.68
    [InlineData("SpellRegen", 0, 480)]
    [InlineData("Juggling", 0, 0)]
    public void A_talent_step_costs_its_base_price_grown_per_step(string talent, int step, int expected) =>
        Assert.Equal(expected, new PriceTable().TalentUpPrice(step, talent));

    [Theory]
    [InlineData("Aura", 50)]
    [InlineData("Spell", 80)]
    [InlineData("Attack", 0)]
    [InlineData("Hat", 0)]
    public void Only_aura_and_spell_skins_are_sold(string skin, int expected) =>
        Assert.Equal(expected, new PriceTable().SkinPrice(skin));
}
