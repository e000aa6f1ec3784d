/*
 * Assembles the ad's object tree once and hands its parts to an AdCoverScreen on the root, which
 * fills and animates them later. Pieces are added back to front, so the backdrop comes first and
 * the rays precede the card. Labels start empty and the card's images without sprites, because
 * their content depends on the ad being presented. The tree is returned with its cover hidden
 * until AdCoverScreen.Present shows it.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Scenes;
using Inkbrawl.Scenes.Panels;

namespace Inkbrawl.Ads.Cover;

/// <summary>
/// Builds the full-screen ad the game draws for the ad network: over everything, a shade that swallows every click,
/// the corner tag, the close badge, the headline, a hero card on turning rays, the countdown ring and the close button.
/// </summary>
public static class AdCoverLayout
{
    public static readonly Vector2 Surface = new(720f, 1280f);
    /// <summary>
    /// AdCoverScreen also draws the card's frame sprite at this size, so frame and card object stay
    /// matched.
    /// </summary>
    public static readonly Vector2 CardSize = new(390f, 520f);
    private const float RingSize = 130f;

    public static AdCoverScreen Build(SceneObject root)
    {
        root.AddComponent<RectTransform>().Stretch();
        // The screen's Awake attaches Close to both close buttons, so the fields assigned below
        // have to be set before it runs.
        var screen = root.AddComponent<AdCoverScreen>();
        var cover = UiBuilder.Stretched(root, "Cover");
        screen.cover = cover;
        UiBuilder.AddImage(cover, AdCoverArt.Backdrop(Surface));
        cover.AddComponent<Button>(); // swallows every click the ad's own buttons do not take

        var tag = UiBuilder.Placed(cover, "Tag", new Vector2(0f, 0f), new Vector2(170f, 56f), new Vector2(30f, 36f));
        // Decorations are no raycast targets, so a click on them falls through to the cover's
        // button.
        UiBuilder.AddImage(tag, AdCoverArt.Tag(new Vector2(170f, 56f))).RaycastTarget = false;
        screen.lblTag = UiBuilder.AddLabel(UiBuilder.Stretched(tag, "Label", 14f, 4f, 14f, 6f), "", 30f, InkPalette.Outline, bold: true);
        screen.lblTag.BestFit = true;

        var close = UiBuilder.Placed(cover, "BtnCloseBadge", new Vector2(1f, 0f), new Vector2(84f, 84f), new Vector2(-30f, 22f));
        UiBuilder.AddImage(close, LoginPanelArt.CloseBadge(84f));
        screen.btnCloseBadge = close.AddComponent<Button>();

        screen.lblTitle = Text(cover, "LblTitle", new Vector2(0.5f, 0f), new Vector2(640f, 110f), new Vector2(0f, 150f), 50f, InkPalette.Paper);

        screen.rays = UiBuilder.Placed(cover, "Rays", new Vector2(0.5f, 0f), new Vector2(900f, 900f), new Vector2(0f, 610f));
        // Rays and card share the position 610 and a centred pivot, so the screen's Update turns
        // and scales them around one common point.
        screen.rays.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        UiBuilder.AddImage(screen.rays, AdCoverArt.Rays(900f)).RaycastTarget = false;

        screen.card = UiBuilder.Placed(cover, "HeroCard", new Vector2(0.5f, 0f), CardSize, new Vector2(0f, 610f));
        screen.card.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        // The frame takes its glow from the hero shown, so AdCoverScreen.FillFor supplies the
        // sprite for each ad.
        screen.imgCardFrame = UiBuilder.AddImage(screen.card, null);
        screen.imgCardFrame.RaycastTarget = false;
        // The 18 inset on each side leaves 354 by 484 of the 390 by 520 card for the picture,
        // inside the frame's border.
        var picture = UiBuilder.Stretched(screen.card, "Picture", 18f, 18f, 18f, 18f);
        screen.imgHeroCard = UiBuilder.AddImage(picture, null);
        screen.imgHeroCard.PreserveAspect = true;
        screen.imgHeroCard.RaycastTarget = false;

        screen.lblTagline = Text(cover, "LblTagline", new Vector2(0.5f, 0f), new Vector2(620f, 60f), new Vector2(0f, 892f), 36f, InkPalette.Sunlight);

        // The ring and the close button share one slot: the button shows once the ring has run out.
        var countdown = UiBuilder.Placed(cover, "Countdown", new Vector2(0.5f, 1f), new Vector2(RingSize, RingSize), new Vector2(0f, -150f));
        screen.countdown = countdown;
        UiBuilder.AddImage(countdown, AdCoverArt.RingWell(RingSize)).RaycastTarget = false;
        var ring = UiBuilder.Stretched(countdown, "Ring");
        screen.imgRing = UiBuilder.AddImage(ring, AdCoverArt.Ring(RingSize));
        // Radial fill lets the screen empty the ring through FillAmount: 5 of 20 seconds left
        // shows a quarter of it.
        screen.imgRing.FillMethod = FillMethod.Radial360;
        screen.imgRing.RaycastTarget = false;
        screen.lblSeconds = UiBuilder.AddLabel(UiBuilder.Stretched(countdown, "LblSeconds"), "", 54f, InkPalette.Paper, bold: true);

        screen.lblStatus = Text(cover, "LblStatus", new Vector2(0.5f, 1f), new Vector2(640f, 60f), new Vector2(0f, -66f), 34f, InkPalette.Paper);

        var (button, label, _) = LoginPanelArt.CaptionedButton(cover, "BtnClose", new Vector2(0.5f, 1f), new Vector2(420f, 112f), new Vector2(0f, -159f),
            InkPalette.GreenGloss, 44f);
        screen.btnClose = button;
        screen.lblClose = label;
        // Only the cover is switched off; the root carrying the AdCoverScreen is left as it is,
        // and the screen toggles the cover as ads come and go.
        cover.SetActive(false);
        return screen;
    }

    private static Label Text(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var label = UiBuilder.AddLabel(UiBuilder.Placed(parent, name, anchor, size, position), "", fontSize, color, bold: true);
        label.BestFit = true;
        return label;
    }
}
