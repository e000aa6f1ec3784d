namespace Inkbrawl.Daily.Quests;

/// <summary>The entry of one quest row: a copy of the quest's values and the row built for it.</summary>
public sealed class DailyQuestListElement : ListItem
{
    public DailyQuestListElementPrefab? Prefab { get; set; }
    public string QuestType { get; set; } = "";
    public int Goal { get; set; }
    public int CurrentProgress { get; set; }
    public bool Claimed { get; set; }
    public int Coins { get; set; }
    public int Gems { get; set; }

    /// <summary>Another entry with the same values and the same row.</summary>
    public DailyQuestListElement Copy() => (DailyQuestListElement)MemberwiseClone();
}
