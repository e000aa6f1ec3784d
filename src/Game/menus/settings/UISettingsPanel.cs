/*
 * Draws the settings screen and repaints its two audio switches, while GameManager.Settings runs
 * the behaviour behind them. BuildFields must run before anything reads the widgets through
 * Fields. ShowPanelSet puts the screen up and StopManager takes it down, both through ShowPanel,
 * which covers the card, the close button, the toggles and the captions. The on/off picture and
 * word of a switch are refreshed separately, by the two Toggle methods.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Settings;

/// <summary>The settings screen: the music and sound switches with their state, and the player's id.</summary>
public sealed class UISettingsPanel : ScreenPanel
{
    public Label lblTitle = null!;
    public Label lblAudioOptionsTitle = null!;
    public Toggle musicToggle = null!;
    public Label lblMusicToggleTitle = null!;
    public Label lblMusicToggle = null!;
    public Image imgMusicToggle = null!;
    public Toggle soundEffectsToggle = null!;
    public Label lblSoundEffectsToggleTitle = null!;
    public Label lblSoundEffectsToggle = null!;
    public Image imgSoundEffectsToggle = null!;
    public Label lblOtherInfo = null!;
    public Label lblUserId = null!;
    public Label lblUserIdValue = null!;
    public Sprite toggleOn = null!;
    public Sprite toggleOff = null!;
    public Button btnClose = null!;
    /// <summary>The window's card, shown and hidden with its contents.</summary>
    public SceneObject card = null!;

    /// <summary>The widgets the settings manager uses.</summary>
    public sealed record PublicFields(Button? BtnClose, Toggle? MusicToggle, Toggle? SoundEffectsToggle);

    /// <summary>
    /// Holds nulls until BuildFields runs, and keeps the references copied then, so a widget
    /// assigned later needs another BuildFields call.
    /// </summary>
    public PublicFields Fields { get; private set; } = new(null, null, null);

    /// <summary>Copies the widgets into <see cref="Fields"/>: called once the layout has set them.</summary>
    public void BuildFields() => Fields = new PublicFields(btnClose, musicToggle, soundEffectsToggle);

    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowThesePanelsOnly([panels.CustomPanels.TopMenuPanel, panels.CustomPanels.SettingsPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.PageBackground]);
        ShowPanel(true);
    }

    protected override void StartManager() => GameManager.Settings.Init();

    protected override void StopManager()
    {
        GameManager.Settings.Dispose();
        ShowPanel(false);
    }

    /// <summary>
    /// Texts are written again on each call, even when hiding, so a changed string or id appears
    /// the next time the panel is shown.
    /// </summary>
    public void ShowPanel(bool show)
    {
        var texts = Global.ApplicationStrings.Settings;
        UserInterface.Show(card, show);
        UserInterface.Show(btnClose, show);
        UserInterface.Show([musicToggle, soundEffectsToggle], show);
        SetShown(lblAudioOptionsTitle, texts.LblAudioOptionsTitle, show);
        SetShown(lblMusicToggleTitle, texts.LblMusicToggleTitle, show);
        SetShown(lblSoundEffectsToggleTitle, texts.LblSoundEffectsToggleTitle, show);
        SetShown(lblOtherInfo, texts.LblOtherInfo, show);
        SetShown(lblUserId, texts.LbLUserId, show);
        // The value displayed as the player's id is the device id, not one read from the session.
        SetShown(lblUserIdValue, Engine.Platform.Device.DeviceId, show);
    }

    private static void SetShown(Label label, string text, bool show)
    {
        UserInterface.SetText(label, text);
        UserInterface.Show(label, show);
    }

    /// <summary>
    /// Despite the name, this changes no volume: it only redraws the music switch from its current
    /// IsOn, so set the toggle first.
    /// </summary>
    public void ToggleMusicVolume() => RefreshToggle(musicToggle, imgMusicToggle, lblMusicToggle);

    public void ToggleSoundEffectsVolume() => RefreshToggle(soundEffectsToggle, imgSoundEffectsToggle, lblSoundEffectsToggle);

    /// <summary>
    /// Turns IsOn into a sprite and a word: true gives toggleOn with LblAudioOn, false gives
    /// toggleOff with LblAudioOff.
    /// </summary>
    private void RefreshToggle(Toggle? toggle, Image? image, Label? state)
    {
        UserInterface.Show(state, true);
        // Without a toggle there is no state to read, so the label is shown but keeps its previous
        // text.
        if (toggle is null || image is null)
            return;
        var texts = Global.ApplicationStrings.Settings;
        UserInterface.SetImage(image, toggle.IsOn ? toggleOn : toggleOff);
        UserInterface.SetText(state, toggle.IsOn ? texts.LblAudioOn : texts.LblAudioOff);
    }
}
