namespace Inkbrawl;

/// <summary>The home screen with one button per feature.</summary>
public sealed class UIHomePanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowThesePanelsOnly([panelsManager.CustomPanels.TopMenuPanel, panelsManager.CustomPanels.BottomMenuPanel, panelsManager.CustomPanels.HomePanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.GameBackground, panelsManager.Backgrounds.Logo]);
        GameManager.Menu.Init();
    }

    public void DisposePanel()
    {
        GameManager.Menu.Dispose();
        panelsManager.HidePanels([this]);
    }
}
