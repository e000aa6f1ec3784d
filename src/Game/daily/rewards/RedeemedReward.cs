namespace Inkbrawl.Daily.Rewards;

/// <summary>What a redemption of the day's reward paid, and the seconds until the next one.</summary>
public sealed class RedeemedReward
{
    public int Coins { get; set; }
    public int Gems { get; set; }
    public required bool HasRedeemed { get; set; }
    public required int MissingTime { get; set; }
}
