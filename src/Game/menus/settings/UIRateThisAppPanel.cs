namespace Inkbrawl;

/// <summary>The rate-this-app prompt.</summary>
public sealed class UIRateThisAppPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowPanels([panelsManager.CustomPanels.RateThisAppPanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.GameBackground]);
        GameManager.RateThisApp.Init();
    }

    public void DisposePanel()
    {
        GameManager.RateThisApp.Dispose();
        panelsManager.HidePanels([this]);
    }
}
