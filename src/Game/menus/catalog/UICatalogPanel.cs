namespace Inkbrawl;

/// <summary>The heroes catalog.</summary>
public sealed class UICatalogPanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowThesePanelsOnly([panels.CustomPanels.TopMenuPanel, panels.CustomPanels.BottomMenuPanel, panels.CustomPanels.CatalogPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.PageBackground]);
    }

    protected override void StartManager() => GameManager.Catalog.Init();

    protected override void StopManager() => GameManager.Catalog.Dispose();
}
