namespace Inkbrawl.App.Panels;

/// <summary>
/// A screen of the flow: entering it shows its panel set and then starts its manager; leaving it stops the manager
/// before the panel is hidden, so no handler outlives the screen.
/// </summary>
public abstract class ScreenPanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        ShowPanelSet(panelsManager);
        StartManager();
    }

    public void DisposePanel()
    {
        StopManager();
        panelsManager.HidePanels([this]);
    }

    /// <summary>Shows this screen's panels and backgrounds.</summary>
    protected abstract void ShowPanelSet(PanelsManager panels);

    protected abstract void StartManager();

    protected abstract void StopManager();
}
