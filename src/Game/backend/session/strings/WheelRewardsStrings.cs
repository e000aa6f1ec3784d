namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the wheel of rewards.</summary>
public sealed class WheelRewardsStrings
{
    public string Title { get; set; } = "";
    public string ObtainReward { get; set; } = "";
}
