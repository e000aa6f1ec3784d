/*
 * Opens and closes the match screen: InitPanel stores both managers, switches panel and
 * background, then starts the match; DisposePanel stops it and hides this panel. InitPanel must
 * come first, since panelsManager is null until then.
 */
namespace Inkbrawl;

/// <summary>The match screen.</summary>
public sealed class UIGamePanel : BasePanel
{
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager, CustomEnums.GameType typeGame)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowThesePanelsOnly([panelsManager.CustomPanels.GamePanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.GameBackground]);
        GameManager.Game.Init(typeGame);
    }

    public void DisposePanel()
    {
        GameManager.Game.Dispose();
        panelsManager.HidePanels([this]);
    }
}
