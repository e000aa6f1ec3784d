namespace Inkbrawl.Backend.Session.Daily;

/// <summary>The wheel's sectors, the sector the next spin lands on and the seconds until it can be spun.</summary>
public sealed class WheelRewards
{
    public string PrizeWonId { get; private set; } = "";
    public int MissingTime { get; private set; }
    public List<WheelRewardsItem>? WheelRewardsList { get; private set; }

    public void InitWheelRewardsList(string prizeWonId, int missingTime, IEnumerable<WheelRewardsItem> rewardsList)
    {
        PrizeWonId = prizeWonId;
        MissingTime = missingTime;
        WheelRewardsList = [.. rewardsList];
    }

    public int GetWheelRewardsMissingTime() => MissingTime;

    public void SetWheelRewardsMissingTime(int missingTime) => MissingTime = missingTime;

    public List<WheelRewardsItem>? GetWheelRewardsList() => WheelRewardsList;

    public string GetPrizeWonId() => PrizeWonId;
}
