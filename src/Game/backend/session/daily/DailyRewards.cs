namespace Inkbrawl.Backend.Session.Daily;

/// <summary>The login calendar and the seconds until its next reward.</summary>
public sealed class DailyRewards
{
    public int MissingTime { get; private set; }
    public List<DailyRewardsItem>? DailyRewardsList { get; private set; }

    public void InitLoginRewardsList(int missingTime, IEnumerable<DailyRewardsItem> rewardsList)
    {
        MissingTime = missingTime;
        DailyRewardsList = [.. rewardsList];
    }

    public int GetDailyRewardsMissingTime() => MissingTime;

    public void SetDailyRewardsMissingTime(int missingTime) => MissingTime = missingTime;

    public List<DailyRewardsItem>? GetDailyRewardsList() => DailyRewardsList;

    /// <summary>The one redeemable day becomes a past one; a calendar without exactly one such day is a fault.</summary>
    public void SetDailyRewardRedeemed() =>
        (DailyRewardsList ?? []).Single(d => d.Type == DailyRewardsType.Current).Type = DailyRewardsType.Past;
}
