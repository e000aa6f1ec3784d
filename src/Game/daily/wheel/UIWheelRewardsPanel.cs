namespace Inkbrawl;

/// <summary>The wheel of rewards.</summary>
public sealed class UIWheelRewardsPanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowPanels([panels.CustomPanels.WheelRewardsPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground]);
    }

    protected override void StartManager() => GameManager.WheelRewards.Init();

    protected override void StopManager() => GameManager.WheelRewards.Dispose();
}
