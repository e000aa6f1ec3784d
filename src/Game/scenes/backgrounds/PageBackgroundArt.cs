using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Backgrounds;

/// <summary>The calm page behind the catalog, shop and settings: deep violet, two soft ink sweeps and halftone corners.</summary>
public static class PageBackgroundArt
{
    public static Sprite Create()
    {
        var size = new Rect(0f, 0f, EngineSettings.DesignWidth, EngineSettings.DesignHeight);
        var sprite = new Sprite("PageBackground", size);
        sprite.FillRect(size, Paint.Vertical(Color.FromHex("#2A1850"), InkPalette.Night, size));
        InkSplash.AddGlow(sprite, new Vector2(360f, 600f), 520f,
            Paint.Radial(InkPalette.Paper.WithAlpha(0.07f), InkPalette.Paper.WithAlpha(0f), new Vector2(360f, 600f), 520f));

        Sweep(sprite, 420f, InkPalette.Blue);
        Sweep(sprite, 980f, InkPalette.Red);
        Halftone(sprite, new Vector2(0f, 0f), InkPalette.Gold);
        Halftone(sprite, new Vector2(720f, 1280f), InkPalette.Green);
        return sprite;
    }

    // A wide band rising from left to right, fading in from the left edge.
    private static void Sweep(Sprite sprite, float leftY, Color ink)
    {
        var band = new Rect(0f, leftY - 330f, 720f, 460f);
        sprite.Polygon(Paint.Horizontal(ink.WithAlpha(0f), ink.WithAlpha(0.16f), band),
            new(0f, leftY), new(720f, leftY - 300f), new(720f, leftY - 170f), new(0f, leftY + 110f));
    }

    // Dots that shrink away from a corner, as printed comics shade.
    private static void Halftone(Sprite sprite, Vector2 corner, Color ink)
    {
        const float spacing = 26f;
        const float reach = 300f;
        for (float y = spacing / 2f; y < reach; y += spacing)
        {
            for (float x = spacing / 2f; x < reach; x += spacing)
            {
                var point = new Vector2(corner.X == 0f ? x : corner.X - x, corner.Y == 0f ? y : corner.Y - y);
                float fade = 1f - Vector2.Distance(point, corner) / reach;
                if (fade > 0.05f)
                {
                    sprite.Circle(point, 2f + 8f * fade, ink.WithAlpha(0.28f));
                }
            }
        }
    }
}
