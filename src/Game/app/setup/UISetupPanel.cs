namespace Inkbrawl;

/// <summary>The loading screen shown after login, with its progress bar.</summary>
public sealed class UISetupPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowThesePanelsOnly([panelsManager.CustomPanels.SetupPanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.SplashBackground]);
        GameManager.Setup.Init();
    }

    public void DisposePanel()
    {
        GameManager.Setup.Dispose();
        panelsManager.HidePanels([this]);
    }
}
