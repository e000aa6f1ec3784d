/*
 * Draws the logo as one sprite in layers: two seeded blots first, then the badge that covers their
 * inner parts, then the name and two loose dots. InkSplash cuts the blots at the sprite's bounds,
 * so Width and Height also limit how far they can reach.
 */
using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Backgrounds;

/// <summary>The game's logo: the name on an ink badge, shown at the top of the home screen.</summary>
public static class LogoArt
{
    public const float Width = 560f;
    public const float Height = 250f;

    public static Sprite Create()
    {
        var sprite = new Sprite("Logo", Width, Height);
        InkSplash.Add(sprite, new Vector2(95f, 110f), 62f, InkPalette.Red, 3);
        InkSplash.Add(sprite, new Vector2(470f, 120f), 58f, InkPalette.Blue, 7);
        var badge = new Rect(40f, 60f, 480f, 130f);
        sprite.RoundedRect(badge, 40f, Paint.Vertical(InkPalette.Plum, InkPalette.Night, badge), InkPalette.Gold, 6f);
        // The shadow comes first, 4 right of and 6 below the name, so the paper-coloured text
        // covers all but its edge.
        sprite.Text("INKBRAWL", new Rect(44f, 68f, 480f, 122f), 84f, Color.Black.WithAlpha(0.5f), TextAnchor.MiddleCenter, bold: true);
        sprite.Text("INKBRAWL", new Rect(40f, 62f, 480f, 122f), 84f, InkPalette.Paper, TextAnchor.MiddleCenter, bold: true);
        sprite.Circle(new Vector2(140f, 205f), 12f, InkPalette.Green);
        sprite.Circle(new Vector2(420f, 45f), 10f, InkPalette.Gold);
        return sprite;
    }
}
