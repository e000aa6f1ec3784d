/*
 * Builds the rate prompt from top to bottom on one card and returns its panel component. The whole
 * modal frame is stored on the panel, while the stars are plain decoration with no reference kept.
 * BuildFields runs once the labels and buttons are assigned, and the window is returned inactive.
 */
using System.Numerics;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Settings;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The rate prompt: a card with its title bar and a row of stars, the request, and the later and rate buttons.</summary>
public static class RateThisAppPanelLayout
{
    private static readonly Vector2 CardSize = new(620f, 700f);

    public static UIRateThisAppPanel Build(SceneObject parent)
    {
        var (window, card) = MenuLayout.Window(parent, "RateThisAppPanel", CardSize);
        var panel = window.AddComponent<UIRateThisAppPanel>();
        panel.modalRateThisApp = ModalFrameLayout.Build<ModalBaseNoClose>(card, CardSize, 100f, InkPalette.GoldGloss, titleInset: 40f, titleSize: 48f);

        for (var i = 0; i < 5; i++)
        {
            // The middle star is larger and its centre sits at 190 against 198 for the others,
            // giving a slight arch. Horizontal offsets run from -192 to 192 in steps of 96.
            var size = i == 2 ? 96f : 76f;
            MenuLayout.Decoration(card, "Star" + (i + 1), MenuLayout.Top, new Vector2(size, size), new Vector2((i - 2) * 96f, i == 2 ? 142f : 160f),
                MenuArt.StarIcon(size));
        }

        // Top and bottom insets leave 260 to 400 of the 700-high card, between the middle star's
        // end at 238 and the rate button's top at 414.
        panel.lblRateAppDescription = UiBuilder.AddLabel(UiBuilder.Stretched(card, "LblRateAppDescription", 50f, 260f, 50f, 300f), "", 36f, InkPalette.Night,
            TextAnchor.MiddleCenter);
        panel.lblRateAppDescription.LineSpacing = 1.2f;
        MenuLayout.Fit(panel.lblRateAppDescription, 22f);

        var rate = MenuLayout.Pill(card, "BtnRateApp", MenuLayout.Bottom, new Vector2(460f, 116f), new Vector2(0f, -170f), InkPalette.GreenGloss,
            MenuArt.StarIcon(64f), fontSize: 44f);
        (panel.btnRateApp, panel.lblRateAppBtn, panel.imgRateApp) = (rate.Button, rate.Caption, rate.Icon!);
        var back = MenuLayout.Pill(card, "BtnBack", MenuLayout.Bottom, new Vector2(340f, 100f), new Vector2(0f, -50f), InkPalette.BlueGloss,
            MenuArt.BackIcon(54f), fontSize: 36f);
        (panel.btnBack, panel.lblBack, panel.imgBack) = (back.Button, back.Caption, back.Icon!);
        panel.BuildFields();
        window.SetActive(false);
        return panel;
    }
}
