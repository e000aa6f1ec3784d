/*
 * Builds the login screen's object tree in code and returns the panel component with its
 * references filled in. Build lays out the logo, tagline and option column first, then a modal
 * layer with a shade and two windows that start hidden. The private helpers make the repeated
 * pieces, so a change to one reaches its callers together. The labels added here start empty and
 * no click handler is attached here, so text and behaviour have to come from the components.
 */
using System.Numerics;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Login;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The login screen: the wordmark, the column of login options, and the register and error windows over a shade.</summary>
public static class LoginPanelLayout
{
    /// <summary>
    /// Shared by the captioned options and the Apple button, so the column keeps one button size.
    /// Four of them with the 26 spacing take 4 × 112 + 3 × 26 = 526, which fits the 560-high login
    /// area.
    /// </summary>
    private static readonly Vector2 OptionSize = new(560f, 112f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static UILoginPanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "LoginPanel");
        // The component is attached before its fields are assigned below, so it must not count on
        // them while it is being added.
        var panel = root.AddComponent<UILoginPanel>();
        LoginPanelArt.Logo(root);
        var tagline = UiBuilder.Placed(root, "LblTagline", Top, new Vector2(640f, 60f), new Vector2(0f, 520f));
        panel.lblTagline = UiBuilder.AddLabel(tagline, "", 36f, InkPalette.Paper.WithAlpha(0.85f), TextAnchor.MiddleCenter, bold: true);
        UiBuilder.AddImage(UiBuilder.Placed(root, "InkDrops", Top, new Vector2(360f, 70f), new Vector2(0f, 610f)), LoginPanelArt.InkDrops(new Vector2(360f, 70f)));

        panel.loginArea = UiBuilder.Placed(root, "LoginArea", new Vector2(0.5f, 1f), new Vector2(600f, 560f), new Vector2(0f, -110f));
        var column = UiBuilder.Stretched(panel.loginArea, "Buttons");
        panel.verticalLayoutButtons = column.AddComponent<VerticalLayoutGroup>();
        panel.verticalLayoutButtons.Spacing = 26f;
        panel.verticalLayoutButtons.ChildAlignment = TextAnchor.LowerCenter;
        (panel.btnShowRegisterPanel, panel.lblShowRegisterPanel, _) = Option(column, "BtnShowRegisterPanel", InkPalette.GoldGloss);
        (panel.btnShowLoginPanel, panel.lblShowLoginPanel, _) = Option(column, "BtnShowLoginPanel", InkPalette.BlueGloss);
        (panel.btnLoginAsGuest, panel.lblLoginAsGuest, _) = Option(column, "BtnLoginAsGuest", InkPalette.GreenGloss);
        // The caption is painted into this picture, so this option gives the panel a button but no
        // label. It starts hidden and has to be activated to appear.
        var apple = UiBuilder.Placed(column, "BtnLoginWithApple", Centre, OptionSize);
        UiBuilder.AddImage(apple, LoginPanelArt.AppleButton(OptionSize));
        panel.btnLoginWithApple = apple.AddComponent<Button>();
        apple.SetActive(false);

        panel.modalArea = UiBuilder.Stretched(root, "ModalArea");
        // Added before the two windows so that they lie over the shade and stay clickable.
        LoginPanelArt.ClickShield(panel.modalArea, "Shade");
        panel.registerModal = BuildRegisterModal(panel.modalArea);
        panel.loginErrorModal = BuildErrorModal(panel.modalArea);
        return panel;
    }

    /// <summary>
    /// Options share the centre anchor and a zero offset, because the column's layout group is what
    /// spreads them out.
    /// </summary>
    private static (Button, Label, Image) Option(SceneObject column, string name, (Color, Color) ink) =>
        LoginPanelArt.CaptionedButton(column, name, Centre, OptionSize, Vector2.Zero, ink, 42f);

    /// <summary>
    /// The input rows sit 130 apart, leaving 26 between wells 104 high. The login and register
    /// buttons share one size and position, so just one of them should be visible at a time.
    /// </summary>
    private static UIRegisterModal BuildRegisterModal(SceneObject area)
    {
        var cardSize = new Vector2(640f, 660f);
        var card = UiBuilder.Placed(area, "RegisterModal", Centre, cardSize, new Vector2(0f, -110f));
        var modal = card.AddComponent<UIRegisterModal>();
        modal.modalRegister = ModalFrame(card, cardSize, InkPalette.BlueGloss);

        modal.inputEmail = Input(card, "InputEmail", 190f, LoginPanelArt.MailIcon(56f), password: false);
        modal.inputPassword = Input(card, "InputPassword", 320f, LoginPanelArt.LockIcon(56f), password: true);

        (modal.btnLoginUser, modal.lblLoginUser, modal.imgLoginUser) =
            LoginPanelArt.CaptionedButton(card, "BtnLoginUser", Top, new Vector2(460f, 112f), new Vector2(0f, 480f), InkPalette.BlueGloss);
        (modal.btnRegisterUser, modal.lblRegisterUser, modal.imgRegisterUser) =
            LoginPanelArt.CaptionedButton(card, "BtnRegisterUser", Top, new Vector2(460f, 112f), new Vector2(0f, 480f), InkPalette.GoldGloss);
        card.SetActive(false);
        return modal;
    }

    private static InputBlock Input(SceneObject card, string name, float y, Sprite icon, bool password)
    {
        var size = new Vector2(540f, 104f);
        var block = UiBuilder.Placed(card, name, Top, size, new Vector2(0f, y));
        var background = UiBuilder.AddImage(UiBuilder.Stretched(block, "Background"), LoginPanelArt.InputWell(size));
        var iconImage = UiBuilder.AddImage(UiBuilder.Placed(block, "Icon", new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(24f, 0f)), icon);
        // The left inset of 92 keeps typed text clear of the icon, which starts 24 in and is 56
        // wide, ending at 80.
        var field = UiBuilder.Stretched(block, "Field", 92f, 6f, 20f, 6f).AddComponent<InputField>();
        field.FontSize = 36f;
        field.TextColor = InkPalette.Night;
        field.PlaceholderColor = InkPalette.Muted;
        field.IsPassword = password;
        // The password flag picks the limit as well as the masking, so a field of another kind
        // gets 254 characters.
        field.CharacterLimit = password ? 128 : 254;
        return new InputBlock(field, background, iconImage);
    }

    private static UILoginErrorModal BuildErrorModal(SceneObject area)
    {
        var cardSize = new Vector2(620f, 500f);
        var card = UiBuilder.Placed(area, "LoginErrorModal", Centre, cardSize, new Vector2(0f, -150f));
        var modal = card.AddComponent<UILoginErrorModal>();
        modal.modalLoginError = ModalFrame(card, cardSize, InkPalette.RedGloss);
        // The top inset of 150 keeps the message below the title bar, which ModalFrame makes 100
        // high.
        var message = UiBuilder.Stretched(card, "LblError", 48f, 150f, 48f, 60f);
        modal.lblError = UiBuilder.AddLabel(message, "", 38f, InkPalette.Night, TextAnchor.MiddleCenter, bold: false);
        modal.lblError.LineSpacing = 1.25f;
        card.SetActive(false);
        return modal;
    }

    private static ModalBaseClose ModalFrame(SceneObject card, Vector2 cardSize, (Color, Color) ink) =>
        ModalFrameLayout.BuildClosable(card, cardSize, titleBarHeight: 100f, ink, titleSize: 50f);
}
