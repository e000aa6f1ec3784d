using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Bars;

/// <summary>The bottom bar with the page buttons; the button of the page last opened is lit.</summary>
public sealed class UIBottomMenuPanel : BasePanel
{
    public SceneObject panel = null!;
    public Button btnHome = null!;
    public Button btnCatalog = null!;
    public Button btnLeaderboard = null!;
    public Button btnShop = null!;
    public List<Button> menuButtons = [];

    /// <summary>Per page button: its page, its caption and its selection glow.</summary>
    public List<PageButton> pageButtons = [];

    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    /// <summary>A page button's parts the bar switches.</summary>
    public sealed record PageButton(CustomEnums.Page Page, Button Button, Label Caption, SceneObject Selected);

    /// <summary>The page buttons the bottom bar's manager listens to.</summary>
    public sealed record PublicFields(Button? BtnHome, Button? BtnCatalog, Button? BtnLeaderboard, Button? BtnShop);

    public PublicFields Fields { get; private set; } = new(null, null, null, null);

    /// <summary>Copies the widgets into <see cref="Fields"/>: called once the layout has set them.</summary>
    public void BuildFields() => Fields = new PublicFields(btnHome, btnCatalog, btnLeaderboard, btnShop);

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        menuButtons = [btnHome, btnCatalog, btnLeaderboard, btnShop];
        ShowPanel();
        GameManager.BottomMenu.Init();
    }

    public void ShowPanel()
    {
        panelsManager.ShowPanels([this]);
        UserInterface.Show(panel, true);
    }

    public void HidePanel()
    {
        UserInterface.Show(panel, false);
        panelsManager.HidePanels([this]);
    }

    public void DisposePanel()
    {
        HidePanel();
        GameManager.BottomMenu.Dispose();
    }

    /// <summary>Lights the page's button and runs the page's action.</summary>
    public void MenuButtonClicked(CustomEnums.Page page, Action? action)
    {
        foreach (var button in pageButtons)
            UserInterface.Show(button.Selected, button.Page == page);
        action?.Invoke();
    }
}
