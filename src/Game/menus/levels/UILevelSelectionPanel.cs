namespace Inkbrawl;

/// <summary>The level selection per world.</summary>
public sealed class UILevelSelectionPanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowThesePanelsOnly([panels.CustomPanels.LevelSelectionPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground]);
    }

    protected override void StartManager() => GameManager.LevelSelection.Init();

    protected override void StopManager() => GameManager.LevelSelection.Dispose();
}
