namespace Inkbrawl;

/// <summary>The level selection per world.</summary>
public sealed class UILevelSelectionPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowThesePanelsOnly([panelsManager.CustomPanels.LevelSelectionPanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.GameBackground]);
        GameManager.LevelSelection.Init();
    }

    public void DisposePanel()
    {
        GameManager.LevelSelection.Dispose();
        panelsManager.HidePanels([this]);
    }
}
