/*
 * Forwards the login calendar, the wheel and the daily quests to the three records SessionData
 * creates once and keeps for the run. The Init methods must run first: until then the lists are
 * null and the times are zero. Times are plain stored seconds that nothing in these records counts
 * down.
 */
using Inkbrawl.Backend.Session.Daily;

namespace Inkbrawl.Backend.Session;

public sealed partial class SessionDataManager
{
    /// <summary>
    /// The sequence is copied into a new list but the items are shared, so SetDailyRewardRedeemed
    /// changes the caller's item objects too.
    /// </summary>
    public void InitDailyRewardsList(int missingTime, IEnumerable<DailyRewardsItem> rewardsList) => sessionData.DailyRewards.InitLoginRewardsList(missingTime, rewardsList);
    public int GetDailyRewardsMissingTime() => sessionData.DailyRewards.GetDailyRewardsMissingTime();
    public void SetDailyRewardMissingTime(int missingTime) => sessionData.DailyRewards.SetDailyRewardsMissingTime(missingTime);
    public List<DailyRewardsItem>? GetDailyRewardsList() => sessionData.DailyRewards.GetDailyRewardsList();
    /// <summary>
    /// Throws when no day or several days are current, so a second call after a successful one
    /// fails.
    /// </summary>
    public void SetDailyRewardRedeemed() => sessionData.DailyRewards.SetDailyRewardRedeemed();

    public void InitWheelRewardsList(string prizeWonId, int missingTime, IEnumerable<WheelRewardsItem> rewardsList) => sessionData.WheelRewards.InitWheelRewardsList(prizeWonId, missingTime, rewardsList);
    public int GetWheelRewardsMissingTime() => sessionData.WheelRewards.GetWheelRewardsMissingTime();
    public void SetWheelRewardsMissingTime(int missingTime) => sessionData.WheelRewards.SetWheelRewardsMissingTime(missingTime);
    public List<WheelRewardsItem>? GetWheelRewardsList() => sessionData.WheelRewards.GetWheelRewardsList();
    public string GetPrizeWonId() => sessionData.WheelRewards.GetPrizeWonId();

    public void InitDailyQuestsList(int remainingTime, IEnumerable<DailyQuestsItem> questsList) => sessionData.DailyQuests.InitDailyQuestsList(remainingTime, questsList);
    public int GetDailyQuestsRemainingTime() => sessionData.DailyQuests.GetDailyQuestsRemainingTime();
    public List<DailyQuestsItem>? GetDailyQuestsList() => sessionData.DailyQuests.GetDailyQuestsList();
    /// <summary>
    /// Changes state despite its name: with a goal of 5 and progress 4 it stores and returns 5, and
    /// further calls keep returning 5.
    /// </summary>
    public int GetIncreasedAllQuestsCompleteCounter() => sessionData.DailyQuests.GetIncreasedAllQuestsCompleteCounter();
    public void SetDailyQuestClaimed(string questType) => sessionData.DailyQuests.SetDailyQuestClaimed(questType);
}
