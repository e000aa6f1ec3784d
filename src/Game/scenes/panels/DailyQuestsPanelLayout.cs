using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the DailyQuests panel.</summary>
public static class DailyQuestsPanelLayout
{
    public static UIDailyQuestsPanel Build(SceneObject parent) => PlaceholderPanel.Build<UIDailyQuestsPanel>(parent, "DailyQuestsPanel", "Daily quests");
}
