using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Builds the rows of the level and quest lists.</summary>
public sealed partial class ListElementsManager : Component
{
    /// <summary>Rebuilds the container's rows from the entries, each by its kind; leaderboard entries have no row.</summary>
    public void Init(ListItemSet listItemSet)
    {
        foreach (var entry in listItemSet.ListElements)
        {
            if (entry is DailyQuestListElement quest)
                BuildDailyQuestRow(listItemSet.Container, quest);
        }
    }
}
