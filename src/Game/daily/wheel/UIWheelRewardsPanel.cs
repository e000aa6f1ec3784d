namespace Inkbrawl;

/// <summary>The wheel of rewards.</summary>
public sealed class UIWheelRewardsPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowPanels([panelsManager.CustomPanels.WheelRewardsPanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.GameBackground]);
        GameManager.WheelRewards.Init();
    }

    public void DisposePanel()
    {
        GameManager.WheelRewards.Dispose();
        panelsManager.HidePanels([this]);
    }
}
