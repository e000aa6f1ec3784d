namespace Inkbrawl;

/// <summary>The home screen with one button per feature.</summary>
public sealed class UIHomePanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowThesePanelsOnly([panels.CustomPanels.TopMenuPanel, panels.CustomPanels.BottomMenuPanel, panels.CustomPanels.HomePanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground, panels.Backgrounds.Logo]);
    }

    protected override void StartManager() => GameManager.Menu.Init();

    protected override void StopManager() => GameManager.Menu.Dispose();
}
