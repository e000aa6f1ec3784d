namespace Inkbrawl;

/// <summary>The settings screen.</summary>
public sealed class UISettingsPanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowThesePanelsOnly([panels.CustomPanels.TopMenuPanel, panels.CustomPanels.SettingsPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.PageBackground]);
    }

    protected override void StartManager() => GameManager.Settings.Init();

    protected override void StopManager() => GameManager.Settings.Dispose();
}
