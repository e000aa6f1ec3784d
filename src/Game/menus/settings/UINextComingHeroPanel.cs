namespace Inkbrawl;

/// <summary>The teaser of the next hero to come.</summary>
public sealed class UINextComingHeroPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowPanels([panelsManager.CustomPanels.NextComingHeroPanel]);
        GameManager.NextComingHero.Init();
    }

    public void DisposePanel()
    {
        GameManager.NextComingHero.Dispose();
        panelsManager.HidePanels([this]);
    }
}
