namespace Inkbrawl;

/// <summary>The settings screen.</summary>
public sealed class UISettingsPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowThesePanelsOnly([panelsManager.CustomPanels.TopMenuPanel, panelsManager.CustomPanels.SettingsPanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.PageBackground]);
        GameManager.Settings.Init();
    }

    public void DisposePanel()
    {
        GameManager.Settings.Dispose();
        panelsManager.HidePanels([this]);
    }
}
