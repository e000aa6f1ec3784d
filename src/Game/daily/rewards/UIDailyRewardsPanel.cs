namespace Inkbrawl;

/// <summary>The daily login reward calendar.</summary>
public sealed class UIDailyRewardsPanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowPanels([panels.CustomPanels.DailyRewardsPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground]);
    }

    protected override void StartManager() => GameManager.DailyRewards.Init();

    protected override void StopManager() => GameManager.DailyRewards.Dispose();
}
