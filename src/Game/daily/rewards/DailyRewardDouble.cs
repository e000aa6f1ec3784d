using Inkbrawl.Engine;

namespace Inkbrawl.Daily.Rewards;

/// <summary>A day that pays coins and gems; on the last day of the week it is gold until it becomes the current day.</summary>
public sealed class DailyRewardDouble : DailyRewardElement
{
    public static readonly Color LastDayTint = new(1f, 0.878f, 0.29f, 1f);
    private const int LastDay = 7;

    public Label LblGems = null!;
    public Label LblCoins = null!;

    public void Init(int day, int coins, int gems, string dailyRewardsType)
    {
        ShowDay(day, dailyRewardsType, day == LastDay ? LastDayTint : Color.White);
        ShowAmount(LblCoins, coins);
        ShowAmount(LblGems, gems);
    }
}
