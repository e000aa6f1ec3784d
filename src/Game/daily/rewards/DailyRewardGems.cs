/*
 * Fills the tile of a day that pays gems only: ShowDay draws the day, ShowAmount writes the gems.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Daily.Rewards;

/// <summary>A day that pays gems.</summary>
public sealed class DailyRewardGems : DailyRewardElement
{
    public Label LblGems = null!;

    public void Init(int day, int gems, string dailyRewardsType)
    {
        ShowDay(day, dailyRewardsType, Color.White);
        ShowAmount(LblGems, gems);
    }
}
