namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the daily login rewards.</summary>
public sealed class DailyRewardsStrings
{
    public string Title { get; set; } = "";
    public string Day { get; set; } = "";
    public string RedeemReward { get; set; } = "";
    public string Redeemed { get; set; } = "";
}
