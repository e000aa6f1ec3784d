namespace Inkbrawl;

/// <summary>The coin shop.</summary>
public sealed class UIShopPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowPanels([panelsManager.CustomPanels.TopMenuPanel, panelsManager.CustomPanels.BottomMenuPanel, panelsManager.CustomPanels.ShopPanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.PageBackground]);
        GameManager.Shop.Init();
    }

    public void DisposePanel()
    {
        GameManager.Shop.Dispose();
        panelsManager.HidePanels([this]);
    }
}
