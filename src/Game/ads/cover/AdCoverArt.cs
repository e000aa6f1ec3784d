using System.Numerics;
using Inkbrawl.Engine;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Ads.Cover;

/// <summary>The drawn pieces of the game's own full-screen ad: the night backdrop, the turning rays, the countdown ring and the corner tag.</summary>
public static class AdCoverArt
{
    public static Sprite Backdrop(Vector2 size)
    {
        var area = new Rect(0f, 0f, size.X, size.Y);
        return new Sprite("AdBackdrop", area)
            .FillRect(area, Paint.Vertical(Dusk, Night, area))
            .Circle(new Vector2(size.X / 2f, size.Y * 0.45f), size.X * 0.7f, Paint.Radial(Lilac.WithAlpha(0.35f), Lilac.WithAlpha(0f), new Vector2(size.X / 2f, size.Y * 0.45f), size.X * 0.7f));
    }

    /// <summary>Twelve soft gold beams from the centre, for the card to stand in front of.</summary>
    public static Sprite Rays(float diameter)
    {
        var centre = new Vector2(diameter / 2f);
        var sprite = new Sprite("AdRays", diameter, diameter);
        for (var i = 0; i < 12; i++)
        {
            var start = i * 30f;
            sprite.Sector(centre, diameter / 2f, start, start + 13f, Paint.Radial(Sunlight.WithAlpha(0.55f), Sunlight.WithAlpha(0f), centre, diameter / 2f));
        }
        return sprite;
    }

    /// <summary>The dark disc behind the countdown.</summary>
    public static Sprite RingWell(float diameter)
    {
        var centre = new Vector2(diameter / 2f);
        return new Sprite("AdRingWell", diameter, diameter)
            .Circle(centre + new Vector2(0f, 4f), diameter / 2f - 2f, Outline.WithAlpha(0.8f))
            .Circle(centre, diameter / 2f - 4f, Night, Outline, 4f);
    }

    /// <summary>The gold ring the countdown empties.</summary>
    public static Sprite Ring(float diameter)
    {
        var centre = new Vector2(diameter / 2f);
        var rect = new Rect(0f, 0f, diameter, diameter);
        return new Sprite("AdRing", diameter, diameter)
            .Circle(centre, diameter / 2f - 10f, null, Paint.Vertical(GoldGloss.Top, GoldGloss.Bottom, rect), 12f);
    }

    /// <summary>The small gold tag that says the screen is an ad.</summary>
    public static Sprite Tag(Vector2 size)
    {
        var body = new Rect(2f, 2f, size.X - 4f, size.Y - 4f);
        return new Sprite("AdTag", size.X, size.Y)
            .RoundedRect(body, size.Y / 2f - 2f, Paint.Vertical(GoldGloss.Top, GoldGloss.Bottom, body), Outline, 3f);
    }

    /// <summary>The frame the hero card sits in, with a glow of the card's world.</summary>
    public static Sprite CardFrame(Vector2 size, Color glow)
    {
        var frame = new Rect(6f, 6f, size.X - 12f, size.Y - 12f);
        return new Sprite("AdCardFrame", size.X, size.Y)
            .RoundedRect(new Rect(0f, 10f, size.X, size.Y - 10f), 34f, Night.WithAlpha(0.6f))
            .RoundedRect(frame, 30f, glow.WithAlpha(0.5f), Outline, 6f);
    }
}
