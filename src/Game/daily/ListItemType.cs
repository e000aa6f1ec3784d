namespace Inkbrawl;

/// <summary>The kinds of row the list builder makes.</summary>
public enum ListItemType
{
    Level = 0,
    Leaderboard = 1,
    DailyQuest = 2,
}
