/*
 * Holds the sector ids as text, the same form as WheelRewardsItem.Id and the won prize id, so they
 * can be compared directly.
 */
namespace Inkbrawl.Backend.Session.Daily;

/// <summary>Ids of the six wheel sectors.</summary>
public static class WheelRewardsType
{
    public const string Reward1 = "1WheelReward";
    public const string Reward2 = "2WheelReward";
    public const string Reward3 = "3WheelReward";
    public const string Reward4 = "4WheelReward";
    public const string Reward5 = "5WheelReward";
    public const string Reward6 = "6WheelReward";
}
