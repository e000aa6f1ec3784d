namespace Inkbrawl;

/// <summary>The coin shop.</summary>
public sealed class UIShopPanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowPanels([panels.CustomPanels.TopMenuPanel, panels.CustomPanels.BottomMenuPanel, panels.CustomPanels.ShopPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.PageBackground]);
    }

    protected override void StartManager() => GameManager.Shop.Init();

    protected override void StopManager() => GameManager.Shop.Dispose();
}
