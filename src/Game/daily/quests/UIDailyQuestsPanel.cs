namespace Inkbrawl;

/// <summary>The daily quests.</summary>
public sealed class UIDailyQuestsPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowPanels([panelsManager.CustomPanels.DailyQuestsPanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.GameBackground]);
        GameManager.DailyQuests.Init();
    }

    public void DisposePanel()
    {
        GameManager.DailyQuests.Dispose();
        panelsManager.HidePanels([this]);
    }
}
