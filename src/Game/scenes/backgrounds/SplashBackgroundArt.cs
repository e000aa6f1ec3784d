/*
 * Paints the login and loading backdrop in layers: night gradient, warm glow, stars, then four
 * large blots that may cover some stars. Fixed seeds drive the stars and the blots, so each call
 * gives the same picture.
 */
using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Backgrounds;

/// <summary>The splash art behind login and loading: a night sky splashed with the four inks; the screens bring their own titles.</summary>
public static class SplashBackgroundArt
{
    public static Sprite Create()
    {
        var size = new Rect(0f, 0f, EngineSettings.DesignWidth, EngineSettings.DesignHeight);
        var sprite = new Sprite("SplashBackground", size);
        sprite.FillRect(size, Paint.Vertical(InkPalette.Night, InkPalette.Dusk, size));
        // The paint fades to zero alpha at the same radius of 520, so the circle shows no rim;
        // AddGlow cuts it at the sides and top.
        InkSplash.AddGlow(sprite, new Vector2(360f, 420f), 520f, Paint.Radial(InkPalette.Ember.WithAlpha(0.35f), InkPalette.Dusk.WithAlpha(0f), new Vector2(360f, 420f), 520f));

        for (int i = 0; i < 24; i++)
        {
            // A generator per star keeps star i in place when the loop count changes. Its draws
            // are x, y and size, in that order.
            var random = new Random(100 + i);
            var star = new Vector2((float)random.NextDouble() * 720f, (float)random.NextDouble() * 700f);
            sprite.Circle(star, 1.5f + 2f * (float)random.NextDouble(), InkPalette.Paper.WithAlpha(0.6f));
        }

        InkSplash.Add(sprite, new Vector2(110f, 180f), 120f, InkPalette.Red.WithAlpha(0.85f), 11);
        InkSplash.Add(sprite, new Vector2(620f, 300f), 95f, InkPalette.Blue.WithAlpha(0.85f), 23);
        InkSplash.Add(sprite, new Vector2(150f, 1050f), 105f, InkPalette.Green.WithAlpha(0.85f), 37);
        InkSplash.Add(sprite, new Vector2(600f, 1120f), 130f, InkPalette.Gold.WithAlpha(0.85f), 41);

        return sprite;
    }
}
