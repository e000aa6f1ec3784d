/*
 * Builds the loading overlay and returns its panel, active and with an empty message. The click
 * shield goes in before the card, so the card lies above the shade.
 */
using System.Numerics;
using Inkbrawl.App.Setup;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The waiting overlay: a shade that swallows clicks, and a card with the turning ring and the message.</summary>
public static class LoaderPanelLayout
{
    public static UILoadingPanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "LoadingPanel");
        // Kept inactive until the spinner and message are assigned, so the panel is not active
        // with those fields unset; the last step turns it on.
        root.SetActive(false);
        var panel = root.AddComponent<UILoadingPanel>();
        LoginPanelArt.ClickShield(root, "Shade");

        var cardSize = new Vector2(420f, 330f);
        var card = UiBuilder.Placed(root, "Card", new Vector2(0.5f, 0.5f), cardSize);
        UiBuilder.AddImage(card, CardSprite(cardSize));
        panel.spinner = UiBuilder.Placed(card, "Spinner", new Vector2(0.5f, 0f), new Vector2(150f, 150f), new Vector2(0f, 110f));
        panel.spinner.RectTransform!.Pivot = new Vector2(0.5f, 0.5f); // turns about its centre
        UiBuilder.AddImage(panel.spinner, LoginPanelArt.Ring(150f));
        var message = UiBuilder.Placed(card, "LblLoadingMessage", new Vector2(0.5f, 1f), new Vector2(380f, 80f), new Vector2(0f, -40f));
        panel.lblLoadingMessage = UiBuilder.AddLabel(message, "", 38f, InkPalette.Paper, TextAnchor.MiddleCenter, bold: true);
        root.SetActive(true);
        return panel;
    }

    private static Sprite CardSprite(Vector2 size)
    {
        // Inset by 4 on each side so that the outline, 4 wide, has room inside the sprite. The
        // gradient uses the same rectangle and so spans the card's full height.
        var card = new Rect(4f, 4f, size.X - 8f, size.Y - 8f);
        return new Sprite("LoaderCard", size.X, size.Y)
            .RoundedRect(card, 44f, Paint.Vertical(InkPalette.Dusk, InkPalette.Night, card), InkPalette.Gold, 4f);
    }
}
