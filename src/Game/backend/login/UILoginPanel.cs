namespace Inkbrawl;

/// <summary>The login screen.</summary>
public sealed class UILoginPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowThesePanelsOnly([panelsManager.CustomPanels.LoginPanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.SplashBackground]);
        GameManager.Login.Init();
    }

    public void DisposePanel()
    {
        GameManager.Login.Dispose();
        panelsManager.HidePanels([this]);
    }
}
