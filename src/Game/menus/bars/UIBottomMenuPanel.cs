namespace Inkbrawl;

/// <summary>The bottom bar with the page buttons.</summary>
public sealed class UIBottomMenuPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowPanels([panelsManager.CustomPanels.BottomMenuPanel]);
        GameManager.BottomMenu.Init();
    }

    public void DisposePanel()
    {
        GameManager.BottomMenu.Dispose();
        panelsManager.HidePanels([this]);
    }
}
