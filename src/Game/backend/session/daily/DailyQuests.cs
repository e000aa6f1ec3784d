namespace Inkbrawl.Backend.Session.Daily;

/// <summary>Today's quests and the seconds until they are replaced.</summary>
public sealed class DailyQuests
{
    public int RemainingTime { get; private set; }
    public List<DailyQuestsItem>? DailyQuestsList { get; private set; }

    public void InitDailyQuestsList(int remainingTime, IEnumerable<DailyQuestsItem> questsList)
    {
        RemainingTime = remainingTime;
        DailyQuestsList = [.. questsList];
    }

    public int GetDailyQuestsRemainingTime() => RemainingTime;

    public List<DailyQuestsItem>? GetDailyQuestsList() => DailyQuestsList;

    /// <summary>One more claimed quest towards the "complete all quests" quest; returns its progress.</summary>
    public int GetIncreasedAllQuestsCompleteCounter()
    {
        var quest = Single(DailyQuestsType.CompleteQuests);
        if (quest.CurrentProgress < quest.Goal)
            quest.CurrentProgress++;
        return quest.CurrentProgress;
    }

    public void SetDailyQuestClaimed(string questType) => Single(questType).Claimed = true;

    private DailyQuestsItem Single(string questType) => (DailyQuestsList ?? []).Single(q => q.Type == questType);
}
