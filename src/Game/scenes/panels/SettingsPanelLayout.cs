/*
 * Builds the settings screen and returns its panel component, still active. Build places the card
 * on a stretched root, then works down it, with Header making the section titles and SwitchRow
 * making each audio row. SwitchRow returns its four controls as a tuple, which Build unpacks into
 * the panel's fields, so the tuple order must match on both sides. BuildFields comes last, when
 * all of those fields are set.
 */
using System.Numerics;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Settings;
using Inkbrawl.Text;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The settings window under the top bar: a paper card with its title bar and close badge, the audio section with a
/// row per switch (name, state, switch) and the other-information section with the player's id.
/// </summary>
public static class SettingsPanelLayout
{
    /// <summary>
    /// Card offsets in use: audio header 146 to 202, rows 216 to 336 and 356 to 476, second header
    /// 516 to 572, id caption 590 to 640, id well 650 to 746. That leaves 54 free at the bottom for
    /// anything added.
    /// </summary>
    private static readonly Vector2 CardSize = new(640f, 800f);
    private static readonly Vector2 RowSize = new(560f, 120f);
    private static readonly Vector2 SwitchSize = new(150f, 76f);

    public static UISettingsPanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "SettingsPanel");
        var panel = root.AddComponent<UISettingsPanel>();
        // Both switch pictures are drawn once here and kept on the panel, so the two rows need no
        // copies of their own.
        panel.toggleOn = MenuArt.Switch(SwitchSize, on: true);
        panel.toggleOff = MenuArt.Switch(SwitchSize, on: false);

        panel.card = UiBuilder.Placed(root, "Card", MenuLayout.Top, CardSize, new Vector2(0f, 168f));
        var frame = ModalFrameLayout.Build<ModalBaseNoClose>(panel.card, CardSize, 100f, InkPalette.GreenGloss, titleInset: 70f, titleSize: 50f);
        panel.lblTitle = frame.title!;
        panel.lblTitle.Wrap = false;
        // The window title gets its text here; the other labels are created empty.
        panel.lblTitle.Text = TextManager.GetLocalizedTextMain("SETTINGS_TITLE");
        panel.btnClose = MenuLayout.CloseBadge(panel.card).Button;

        panel.lblAudioOptionsTitle = Header(panel.card, "LblAudioOptionsTitle", 146f);
        (panel.musicToggle, panel.lblMusicToggleTitle, panel.lblMusicToggle, panel.imgMusicToggle) = SwitchRow(panel.card, "Music", 216f);
        (panel.soundEffectsToggle, panel.lblSoundEffectsToggleTitle, panel.lblSoundEffectsToggle, panel.imgSoundEffectsToggle) =
            SwitchRow(panel.card, "SoundEffects", 356f);

        panel.lblOtherInfo = Header(panel.card, "LblOtherInfo", 516f);
        panel.lblUserId = UiBuilder.AddLabel(UiBuilder.Placed(panel.card, "LblUserId", MenuLayout.Top, new Vector2(RowSize.X, 50f), new Vector2(0f, 590f)), "",
            34f, InkPalette.Dusk, TextAnchor.MiddleLeft, bold: true);
        var idWell = UiBuilder.Placed(panel.card, "UserIdWell", MenuLayout.Top, new Vector2(RowSize.X, 96f), new Vector2(0f, 650f));
        UiBuilder.AddImage(idWell, GameModalArt.RewardsWell(new Vector2(RowSize.X, 96f))).RaycastTarget = false;
        panel.lblUserIdValue = UiBuilder.AddLabel(UiBuilder.Stretched(idWell, "LblUserIdValue", 24f, 8f, 24f, 8f), "", 28f, InkPalette.Night,
            TextAnchor.MiddleCenter);
        MenuLayout.Fit(panel.lblUserIdValue, 16f);

        panel.BuildFields();
        return panel;
    }

    private static Label Header(SceneObject card, string name, float y)
    {
        var holder = UiBuilder.Placed(card, name, MenuLayout.Top, new Vector2(RowSize.X, 56f), new Vector2(0f, y));
        var label = UiBuilder.AddLabel(holder, "", 40f, InkPalette.Plum, TextAnchor.MiddleLeft, bold: true);
        MenuLayout.Fit(label, 24f);
        return label;
    }

    /// <summary>
    /// Lays out one row from both ends: the title is inset from the left, while the state text and
    /// the switch are anchored to the right edge, so they keep their distance from it if RowSize
    /// changes.
    /// </summary>
    private static (Toggle Toggle, Label Title, Label State, Image Image) SwitchRow(SceneObject card, string name, float y)
    {
        var row = UiBuilder.Placed(card, name + "Row", MenuLayout.Top, RowSize, new Vector2(0f, y));
        UiBuilder.AddImage(row, GameModalArt.RewardsWell(RowSize)).RaycastTarget = false;
        var title = UiBuilder.AddLabel(UiBuilder.Stretched(row, "Lbl" + name + "ToggleTitle", 30f, 8f, 260f, 8f), "", 38f, InkPalette.Night,
            TextAnchor.MiddleLeft, bold: true);
        MenuLayout.Fit(title, 22f);
        // The state text ends 190 from the row's right edge and the switch begins 174 from it (24
        // + 150), which leaves a gap of 16.
        var state = UiBuilder.AddLabel(UiBuilder.Placed(row, "Lbl" + name + "Toggle", new Vector2(1f, 0.5f), new Vector2(90f, 60f), new Vector2(-190f, 0f)), "",
            32f, InkPalette.Dusk, TextAnchor.MiddleRight, bold: true);
        MenuLayout.Fit(state, 20f);

        var holder = UiBuilder.Placed(row, name + "Toggle", new Vector2(1f, 0.5f), SwitchSize, new Vector2(-24f, 0f));
        // Starts without a sprite; the image is returned so the panel can hold it beside its on
        // and off pictures.
        var image = UiBuilder.AddImage(holder, null);
        var toggle = holder.AddComponent<Toggle>();
        ButtonLook.Add(holder, MenuArt.Shine(SwitchSize + new Vector2(0f, 8f), SwitchSize.Y / 2f));
        return (toggle, title, state, image);
    }
}
