/*
 * Puts up the home screen and leaves its behaviour to the menu manager. ShowPanelSet first decides
 * which panels and backgrounds are visible, then shows the feature buttons with their texts from
 * the application strings; StartManager and StopManager only forward to GameManager.Menu. The
 * widgets are public fields assigned from outside, and Fields is a snapshot of the buttons among
 * them, so BuildFields has to run after the assignment and before anyone binds clicks through
 * Fields.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Home;

/// <summary>The home screen with one button per feature, shown between the top and bottom bars over the logo.</summary>
public sealed class UIHomePanel : ScreenPanel
{
    /// <summary>
    /// The null! initialisers only quiet the compiler's nullable check: the widgets are null until
    /// the layout assigns them.
    /// </summary>
    public Button btnWheelRewards = null!;
    public Label lblWheelRewards = null!;
    public Button btnDailyLoginRewards = null!;
    public Label lblDailyLoginRewards = null!;
    public Button btnDailyQuests = null!;
    public Label lblDailyQuests = null!;
    public Button btnNextComingHero = null!;
    public Label lblNextComingHero = null!;
    public Button btnLevelSelection = null!;
    public Label lblLevelSelection = null!;
    public Button btnSettings = null!;
    public Button btnTestAdsSuite = null!;

    /// <summary>The buttons the home manager listens to; <see cref="PublicFields.BtnOtherApps"/> has no widget.</summary>
    public sealed record PublicFields(Button? BtnLevelSelection, Button? BtnDailyLoginRewards, Button? BtnDailyQuests, Button? BtnOtherApps,
        Button? BtnSettings, Button? BtnWheelRewards, Button? BtnTestAdsSuite, Button? BtnNextComingHero);

    /// <summary>
    /// Starts with eight nulls, so a reader before BuildFields sees no buttons rather than a null
    /// record. The positions all have the same type, so swapping two arguments here or in
    /// BuildFields would compile and bind clicks to the wrong button.
    /// </summary>
    public PublicFields Fields { get; private set; } = new(null, null, null, null, null, null, null, null);

    /// <summary>Copies the widgets into <see cref="Fields"/>: called once the layout has set them.</summary>
    public void BuildFields() => Fields = new PublicFields(btnLevelSelection, btnDailyLoginRewards, btnDailyQuests, null, btnSettings, btnWheelRewards,
        btnTestAdsSuite, btnNextComingHero);

    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowThesePanelsOnly([panels.CustomPanels.TopMenuPanel, panels.CustomPanels.BottomMenuPanel, panels.CustomPanels.HomePanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground, panels.Backgrounds.Logo]);
        var texts = Global.ApplicationStrings.Home;
        ShowFeature(btnWheelRewards, lblWheelRewards, texts.WheelRewards);
        ShowFeature(btnDailyLoginRewards, lblDailyLoginRewards, texts.DailyLoginRewards);
        ShowFeature(btnDailyQuests, lblDailyQuests, texts.DailyQuests);
        ShowFeature(btnNextComingHero, lblNextComingHero, texts.NextComingHero);
        ShowFeature(btnLevelSelection, lblLevelSelection, texts.LevelSelection);
        UserInterface.Show(btnSettings, true);
        // Hidden on each showing, although the button is still handed out through Fields.
        UserInterface.Show(btnTestAdsSuite, false);
    }

    /// <summary>
    /// The text is set before the label is shown, so the label does not appear with its previous
    /// wording.
    /// </summary>
    private static void ShowFeature(Button button, Label label, string text)
    {
        UserInterface.Show(button, true);
        UserInterface.SetText(label, text);
        UserInterface.Show(label, true);
    }

    protected override void StartManager() => GameManager.Menu.Init();

    protected override void StopManager() => GameManager.Menu.Dispose();
}
