namespace Inkbrawl.Daily;

/// <summary>What a list entry stands for, and so which row the list builder makes for it.</summary>
public enum ListItemType
{
    Level = 0,
    Leaderboard = 1,
    DailyQuest = 2,
}
