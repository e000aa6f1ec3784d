using Inkbrawl.Daily.Quests;
using Inkbrawl.Engine;

namespace Inkbrawl.Daily;

/// <summary>Builds the rows of the level and quest lists from their entries.</summary>
public sealed partial class ListElementsManager : Component
{
    /// <summary>Rebuilds the set's rows: the old level rows go, then one new row per entry, in list order.</summary>
    public void Init(ListItemSet set)
    {
        if (set.Container is not { } container)
            return;
        InitLevels(container, set.ListElements);
        foreach (var entry in set.ListElements)
        {
            if (entry is DailyQuestListElement quest)
                BuildDailyQuestRow(container.SceneObject, quest);
        }
    }
}
