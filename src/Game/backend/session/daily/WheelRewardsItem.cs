namespace Inkbrawl.Backend.Session.Daily;

/// <summary>One sector of the wheel of rewards.</summary>
public sealed class WheelRewardsItem
{
    public int Coins { get; set; }
    public int Gems { get; set; }
    public string Id { get; set; } = "";
}
