namespace Inkbrawl.Backend.Session.Daily;

/// <summary>One day of the login calendar.</summary>
public sealed class DailyRewardsItem
{
    public int Coins { get; set; }
    public int Gems { get; set; }
    public string Type { get; set; } = "";
}
