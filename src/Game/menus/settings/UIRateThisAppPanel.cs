using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Settings;

/// <summary>The rate-this-app prompt: a request with a button to the game's page and one to go back.</summary>
public sealed class UIRateThisAppPanel : ScreenPanel
{
    public ModalBaseNoClose modalRateThisApp = new();
    public Label lblRateAppDescription = null!;
    public Button btnBack = null!;
    public Label lblBack = null!;
    public Image imgBack = null!;
    public Button btnRateApp = null!;
    public Label lblRateAppBtn = null!;
    public Image imgRateApp = null!;

    /// <summary>The two buttons the prompt's manager listens to.</summary>
    public sealed record PublicFields(Button? BtnBack, Button? BtnRateApp);

    public PublicFields Fields { get; private set; } = new(null, null);

    /// <summary>Copies the widgets into <see cref="Fields"/>: called once the layout has set them.</summary>
    public void BuildFields() => Fields = new PublicFields(btnBack, btnRateApp);

    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowPanels([panels.CustomPanels.RateThisAppPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground]);
        var texts = Global.ApplicationStrings.RateThisApp;
        modalRateThisApp.Show(true, texts.Title);
        UserInterface.SetText(lblRateAppDescription, texts.RateAppDescription);
        UserInterface.Show(lblRateAppDescription, true);
        UserInterface.Show(btnBack, true);
        UserInterface.SetText(lblBack, texts.Back);
        UserInterface.Show([lblBack, imgBack], true);
        UserInterface.Show(btnRateApp, true);
        UserInterface.SetText(lblRateAppBtn, texts.RateAppBtn);
        UserInterface.Show([lblRateAppBtn, imgRateApp], true);
    }

    protected override void StartManager() => GameManager.RateThisApp.Init();

    protected override void StopManager() => GameManager.RateThisApp.Dispose();
}
