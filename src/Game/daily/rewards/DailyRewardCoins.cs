/*
 * Fills the tile of a day that pays coins only: ShowDay draws the day, then ShowAmount writes the
 * coins.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Daily.Rewards;

/// <summary>A day that pays coins.</summary>
public sealed class DailyRewardCoins : DailyRewardElement
{
    public Label LblCoins = null!;

    public void Init(int day, int coins, string dailyRewardsType)
    {
        ShowDay(day, dailyRewardsType, Color.White);
        ShowAmount(LblCoins, coins);
    }
}
