namespace Inkbrawl;

/// <summary>The daily quests.</summary>
public sealed class UIDailyQuestsPanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowPanels([panels.CustomPanels.DailyQuestsPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground]);
    }

    protected override void StartManager() => GameManager.DailyQuests.Init();

    protected override void StopManager() => GameManager.DailyQuests.Dispose();
}
