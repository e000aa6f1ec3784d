namespace Inkbrawl;

/// <summary>The hero customisation panel, opened over the catalog.</summary>
public sealed class UICustomizePanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowPanels([panelsManager.CustomPanels.CustomizePanel]);
        GameManager.Customize.Init();
    }

    public void DisposePanel()
    {
        GameManager.Customize.Dispose();
        panelsManager.HidePanels([this]);
    }
}
