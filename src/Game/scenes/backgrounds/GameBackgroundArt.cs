/*
 * Builds the arena picture as a single sprite, laid down from back to front: sky gradient, glowing
 * disc, two mountain ridges, ground, then ink splashes and drips. The order matters, because later
 * shapes cover the lower edges of earlier ones. The shapes use fixed numbers on a 720 by 1280
 * canvas with y growing downward, while the sprite's bounds come from EngineSettings, so a new
 * design size means new numbers here.
 */
using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Backgrounds;

/// <summary>The arena behind the home screen and the match: a dusk sky over mountains and an ink-stained ground.</summary>
public static class GameBackgroundArt
{
    public static Sprite Create()
    {
        var size = new Rect(0f, 0f, EngineSettings.DesignWidth, EngineSettings.DesignHeight);
        var sprite = new Sprite("GameBackground", size);
        var sky = new Rect(0f, 0f, 720f, 860f);
        sprite.FillRect(sky, Paint.Vertical(InkPalette.Dusk, InkPalette.Ember, sky));
        sprite.Circle(new Vector2(520f, 520f), 110f, Paint.Radial(InkPalette.Paper, InkPalette.Gold.WithAlpha(0.85f), new Vector2(520f, 520f), 110f));

        sprite.Polygon(InkPalette.Plum,
            new(0f, 720f), new(120f, 560f), new(220f, 660f), new(340f, 500f), new(470f, 650f), new(590f, 540f), new(720f, 640f), new(720f, 880f), new(0f, 880f));
        sprite.Polygon(InkPalette.Twilight,
            new(0f, 800f), new(160f, 680f), new(300f, 780f), new(430f, 690f), new(580f, 790f), new(720f, 710f), new(720f, 900f), new(0f, 900f));

        // Starts at 860, where the sky ends, and covers the feet of the ridges, which run on to
        // 880 and 900 so that no gap opens.
        var ground = new Rect(0f, 860f, 720f, 420f);
        sprite.FillRect(ground, Paint.Vertical(Color.FromHex("#241440"), InkPalette.Night, ground));
        // Spans 852 to 868 and so hides the seam at 860.
        sprite.RoundedRect(new Rect(0f, 852f, 720f, 16f), 0f, InkPalette.Violet);

        InkSplash.Add(sprite, new Vector2(140f, 1010f), 70f, InkPalette.Red.WithAlpha(0.55f), 5);
        InkSplash.Add(sprite, new Vector2(590f, 1060f), 80f, InkPalette.Blue.WithAlpha(0.55f), 9);
        InkSplash.Add(sprite, new Vector2(360f, 1190f), 60f, InkPalette.Green.WithAlpha(0.5f), 13);
        InkSplash.AddDrip(sprite, new Vector2(60f, 860f), 12f, 70f, InkPalette.Gold.WithAlpha(0.8f));
        InkSplash.AddDrip(sprite, new Vector2(300f, 860f), 10f, 44f, InkPalette.Red.WithAlpha(0.8f));
        InkSplash.AddDrip(sprite, new Vector2(660f, 860f), 14f, 90f, InkPalette.Green.WithAlpha(0.8f));
        return sprite;
    }
}
