namespace Inkbrawl;

/// <summary>The hero customisation panel, opened over the catalog.</summary>
public sealed class UICustomizePanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels) => panels.ShowPanels([panels.CustomPanels.CustomizePanel]);

    protected override void StartManager() => GameManager.Customize.Init();

    protected override void StopManager() => GameManager.Customize.Dispose();
}
