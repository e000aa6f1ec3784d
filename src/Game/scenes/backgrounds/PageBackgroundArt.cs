using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The calm page behind the catalog, shop and settings: deep violet with soft diagonal ink strokes.</summary>
public static class PageBackgroundArt
{
    public static Sprite Create()
    {
        var size = new Rect(0f, 0f, EngineSettings.DesignWidth, EngineSettings.DesignHeight);
        var sprite = new Sprite("PageBackground", size);
        sprite.FillRect(size, Paint.Vertical(Color.FromHex("#2A1850"), InkPalette.Night, size));

        Color[] inks = InkPalette.Inks;
        for (int i = 0; i < 12; i++)
        {
            // Brush strokes staggered across the page, each a faint band of one ink.
            float y = 70f + i * 100f;
            float x = i % 2 == 0 ? 40f : 160f;
            var stroke = new Rect(x, y, 520f, 34f);
            sprite.RoundedRect(stroke, 17f, Paint.Horizontal(inks[i % inks.Length].WithAlpha(0f), inks[i % inks.Length].WithAlpha(0.12f), stroke));
        }

        InkSplash.AddGlow(sprite, new Vector2(360f, 640f), 560f, Paint.Radial(InkPalette.Cream.WithAlpha(0.08f), InkPalette.Cream.WithAlpha(0f), new Vector2(360f, 640f), 560f));
        InkSplash.Add(sprite, new Vector2(40f, 1230f), 90f, InkPalette.Yellow.WithAlpha(0.25f), 17);
        InkSplash.Add(sprite, new Vector2(680f, 50f), 90f, InkPalette.Blue.WithAlpha(0.25f), 29);
        return sprite;
    }
}
