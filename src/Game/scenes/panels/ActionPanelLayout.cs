/*
 * Builds the quit dialog under a parent and hands back its UIActionPanel with the fields filled
 * in. MenuLayout makes the window and card, ModalFrameLayout adds the frame, and the close badge,
 * question and quit button go onto the same card. The window is hidden last, so the caller gets an
 * inactive panel to show when needed.
 */
using System.Numerics;
using Inkbrawl.App.Confirmation;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The quit confirmation: a card over a shade with its title bar, a close badge, the question and a red quit button.</summary>
public static class ActionPanelLayout
{
    private static readonly Vector2 CardSize = new(600f, 520f);

    public static UIActionPanel Build(SceneObject parent)
    {
        var (window, card) = MenuLayout.Window(parent, "ActionPanel", CardSize);
        var panel = window.AddComponent<UIActionPanel>();
        var frame = ModalFrameLayout.Build<ModalBaseNoClose>(card, CardSize, 100f, InkPalette.BlueGloss, titleInset: 70f, titleSize: 50f);
        (panel.modalActionPanel, panel.background, panel.titleBar, panel.lblTitle) = (frame.modalArea!, frame.background!, frame.titlebar!, frame.title!);
        (panel.btnCloseModal, panel.iconCloseModal) = MenuLayout.CloseBadge(card);

        // The insets leave a 500 by 170 box in the 600 by 520 card. The quit button takes 56 + 120
        // = 176 from the bottom, so the inset of 200 keeps the text 24 clear of it.
        panel.lblQuitGame = UiBuilder.AddLabel(UiBuilder.Stretched(card, "LblQuitGame", 50f, 150f, 50f, 200f), "", 40f, InkPalette.Night,
            TextAnchor.MiddleCenter);
        panel.lblQuitGame.LineSpacing = 1.2f;
        MenuLayout.Fit(panel.lblQuitGame, 24f);

        var quit = MenuLayout.Pill(card, "BtnQuitGame", MenuLayout.Bottom, new Vector2(380f, 120f), new Vector2(0f, -56f), InkPalette.RedGloss,
            MenuArt.PowerIcon(68f), fontSize: 46f);
        (panel.btnQuitGame, panel.lblQuitGameBtn, panel.iconQuitGame) = (quit.Button, quit.Caption, quit.Icon!);
        window.SetActive(false);
        return panel;
    }
}
