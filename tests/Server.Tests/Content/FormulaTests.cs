/*
 * Checks two pieces of pure arithmetic with hand-made numbers, with no server or stored content:
 * growing a hero's stats to a level, and mapping a wheel draw to a sector.
 */
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Tests.Content;

/// <summary>The server's own records built on the shared rules: grown stats, the wheel's weights.</summary>
public sealed class FormulaTests
{
    private static HeroStatsVariants Tuning(int growth) => new(growth, 2.5f, 5, 1.5f, 5, 50, 1, 500, 0.1f, 1, 0.02f, 0.1f, 100, 5);

    [Fact]
    public void Stats_grow_by_the_same_step_each_level()
    {
        // Going from level 1 to 11 is ten steps, so the last three figures rise by 2, 16 and 2 a
        // level.
        var grown = new HeroStats(1, 0, 20, 155, 18).GrownTo(11, 1100, Tuning(10));
        Assert.Equal(new HeroStats(11, 1100, 40, 315, 38), grown);
    }

    [Fact]
    public void Wheel_draws_land_on_sectors_by_weight()
    {
        // Weights 3 and 1 give draws 0 to 2 to the first sector and 3 to the second.
        var wheel = new Wheel(8, [new WheelSector("1WheelReward", 1, 0, 3), new WheelSector("2WheelReward", 0, 1, 1)]);
        Assert.Equal(4, wheel.TotalWeight);
        Assert.Equal(["1WheelReward", "1WheelReward", "1WheelReward", "2WheelReward"], Enumerable.Range(0, 4).Select(d => wheel.SectorAt(d).Id));
        Assert.Throws<ArgumentOutOfRangeException>(() => wheel.SectorAt(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => wheel.SectorAt(-1));
    }
}
