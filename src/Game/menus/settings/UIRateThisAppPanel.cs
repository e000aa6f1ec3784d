namespace Inkbrawl;

/// <summary>The rate-this-app prompt.</summary>
public sealed class UIRateThisAppPanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowPanels([panels.CustomPanels.RateThisAppPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground]);
    }

    protected override void StartManager() => GameManager.RateThisApp.Init();

    protected override void StopManager() => GameManager.RateThisApp.Dispose();
}
