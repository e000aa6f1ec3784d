using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Builds the rows of the level and quest lists from their entries.</summary>
public sealed partial class ListElementsManager : Component
{
    /// <summary>Rebuilds the set's rows: the old rows of each kind go, then one new row per entry, in list order.</summary>
    public void Init(ListItemSet set)
    {
        if (set.Container is not { } container)
            return;
        InitLevels(container, set.ListElements);
        // The quest rows (ListItemType.DailyQuest) are built here too, next to the level rows.
    }
}
