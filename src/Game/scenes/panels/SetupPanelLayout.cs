/*
 * Builds the loading screen and returns its panel component. The root stays inactive while the
 * controls are created and assigned, and is activated only at the end, so the panel never becomes
 * active half filled. It then shows the loading state: an empty bar and blank labels, with the
 * error text and retry button hidden.
 */
using System.Numerics;
using Inkbrawl.App.Setup;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The loading screen after login: the wordmark, the message, the progress bar and its percentage, or the error and retry.</summary>
public static class SetupPanelLayout
{
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 BarSize = new(580f, 56f);

    public static UISetupPanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "SetupPanel");
        root.SetActive(false);
        var panel = root.AddComponent<UISetupPanel>();
        LoginPanelArt.Logo(root);

        panel.lblLoading = Text(root, "LblLoading", 860f, 64f, 42f, bold: true);

        panel.imgLoaderBarBg = UiBuilder.AddImage(UiBuilder.Placed(root, "ImgLoaderBarBg", Top, BarSize, new Vector2(0f, 950f)), TrackSprite());
        // The fill is 20 smaller than the track both ways and starts 10 lower, so a margin of 10
        // shows all round. Move the two together.
        var fill = UiBuilder.Placed(root, "ImgLoaderBar", Top, BarSize - new Vector2(20f, 20f), new Vector2(0f, 960f));
        panel.imgLoaderBar = UiBuilder.AddImage(fill, FillSprite(BarSize - new Vector2(20f, 20f)));
        panel.imgLoaderBar.FillMethod = FillMethod.Horizontal;
        panel.imgLoaderBar.FillAmount = 0f;

        panel.lblLoaderBarPercentage = Text(root, "LblLoaderBarPercentage", 1022f, 56f, 38f, bold: true);
        panel.lblLoaderBarPercentage.Color = InkPalette.Gold;

        panel.lblErrorLoading = Text(root, "LblErrorLoading", 760f, 220f, 38f, bold: false);
        // The error occupies 760 to 980, across the loading message at 860 and the bar at 950, so
        // it starts hidden to keep them from overlapping.
        panel.lblErrorLoading.SceneObject.SetActive(false);

        var (retry, retryLabel, _) = LoginPanelArt.CaptionedButton(root, "BtnRetryLoading", Top, new Vector2(400f, 112f), new Vector2(0f, 1090f), InkPalette.GoldGloss, 44f);
        panel.btnRetryLoading = retry;
        panel.lblRetryLoading = retryLabel;
        retry.SceneObject.SetActive(false);
        root.SetActive(true);
        return panel;
    }

    private static Label Text(SceneObject root, string name, float y, float height, float size, bool bold) =>
        UiBuilder.AddLabel(UiBuilder.Placed(root, name, Top, new Vector2(620f, height), new Vector2(0f, y)), "", size, InkPalette.Paper, TextAnchor.MiddleCenter, bold);

    private static Sprite TrackSprite()
    {
        // Half the height as radius gives fully round ends: a 574 by 50 track with radius 25.
        var track = new Rect(3f, 3f, BarSize.X - 6f, BarSize.Y - 6f);
        return new Sprite("LoaderTrack", BarSize.X, BarSize.Y)
            .RoundedRect(track, track.Height / 2f, InkPalette.Night.WithAlpha(0.85f), InkPalette.Paper.WithAlpha(0.9f), 4f);
    }

    private static Sprite FillSprite(Vector2 size)
    {
        // The gradient spans the full bar. The highlight covers only the straight part between the
        // round ends: for 560 by 36 it starts at 18 and is 524 wide.
        var bar = new Rect(0f, 0f, size.X, size.Y);
        return new Sprite("LoaderFill", size.X, size.Y)
            .RoundedRect(bar, size.Y / 2f, Paint.Horizontal(InkPalette.Gold, InkPalette.Ember, bar))
            .RoundedRect(new Rect(size.Y / 2f, 4f, size.X - size.Y, size.Y * 0.3f), size.Y * 0.15f, Color.White.WithAlpha(0.35f));
    }
}
