namespace Inkbrawl;

/// <summary>The daily login reward calendar.</summary>
public sealed class UIDailyRewardsPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowPanels([panelsManager.CustomPanels.DailyRewardsPanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.GameBackground]);
        GameManager.DailyRewards.Init();
    }

    public void DisposePanel()
    {
        GameManager.DailyRewards.Dispose();
        panelsManager.HidePanels([this]);
    }
}
