namespace Inkbrawl;

/// <summary>The top bar with the coin and gem balances.</summary>
public sealed class UITopMenuPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowPanels([panelsManager.CustomPanels.TopMenuPanel]);
        GameManager.TopMenu.Init();
    }

    public void DisposePanel()
    {
        GameManager.TopMenu.Dispose();
        panelsManager.HidePanels([this]);
    }
}
