namespace Inkbrawl.Rules.Tests;

/// <summary>Which levels are open, and which win opens the next one.</summary>
public sealed class LevelUnlocksTests
{
    [Theory]
    [InlineData(0, 0, 5, true, true)]
    [InlineData(2, 2, 5, true, true)]
    [InlineData(1, 2, 5, true, false)]    // a level won again opens nothing
    [InlineData(3, 2, 5, false, false)]
    [InlineData(4, 4, 5, true, false)]    // the world's last level has no next
    [InlineData(0, 0, 1, true, false)]
    public void A_win_of_the_highest_open_level_opens_the_next(int level, int maxUnlocked, int count, bool open, bool opensNext)
    {
        Assert.Equal(open, LevelUnlocks.IsUnlocked(level, maxUnlocked));
        Assert.Equal(opensNext, LevelUnlocks.WinUnlocksNext(level, maxUnlocked, count));
    }
}
