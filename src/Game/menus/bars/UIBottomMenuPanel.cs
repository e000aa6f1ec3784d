namespace Inkbrawl;

/// <summary>The bottom bar with the page buttons.</summary>
public sealed class UIBottomMenuPanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels) => panels.ShowPanels([panels.CustomPanels.BottomMenuPanel]);

    protected override void StartManager() => GameManager.BottomMenu.Init();

    protected override void StopManager() => GameManager.BottomMenu.Dispose();
}
