namespace Inkbrawl;

/// <summary>The heroes catalog.</summary>
public sealed class UICatalogPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowThesePanelsOnly([panelsManager.CustomPanels.TopMenuPanel, panelsManager.CustomPanels.BottomMenuPanel, panelsManager.CustomPanels.CatalogPanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.PageBackground]);
        GameManager.Catalog.Init();
    }

    public void DisposePanel()
    {
        GameManager.Catalog.Dispose();
        panelsManager.HidePanels([this]);
    }
}
