/*
 * Draws the icons and the reward background that GameModalsLayout puts in the match's modal
 * windows. Each method stands alone: it builds a new Sprite from vector shapes and returns it,
 * with no shared state or cache. Positions are fractions of the requested size, with y growing
 * downwards, so an icon keeps its proportions at 64 or at 90. Many outline widths and corner radii
 * are fixed numbers instead, so they look heavier on a small icon. Shapes added later cover
 * earlier ones, so the order of the calls matters.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The icons of the match's modals: start, retry, home, next level, catalog, video, coin and experience.</summary>
public static class GameModalArt
{
    /// <summary>A play triangle.</summary>
    public static Sprite PlayIcon(float size) =>
        new Sprite("PlayIcon", size, size).Add(new PolygonShape(
            [new(size * 0.3f, size * 0.18f), new(size * 0.84f, size * 0.5f), new(size * 0.3f, size * 0.82f)], Paper, Outline, 4f));

    /// <summary>A circular arrow.</summary>
    public static Sprite RetryIcon(float size)
    {
        var c = new Vector2(size / 2f);
        var r = size * 0.3f;
        // The sweep is 1.6π, or 288 degrees, which leaves a 72 degree gap for the arrowhead. The
        // points go into an array because they are drawn twice and the last one places the head.
        var arc = Shapes.Arc(c, r, 0.15f * MathF.PI, 1.75f * MathF.PI, 21).ToArray();
        var tip = arc[^1];
        // The wide dark line goes first and the narrower light one over it, leaving a border of
        // 0.03 of the size on each side. The head's corners are fixed offsets from the arc's end:
        // it follows that point if the arc changes, but does not turn with it.
        return new Sprite("RetryIcon", size, size)
            .Line(size * 0.15f, Outline, arc)
            .Line(size * 0.09f, Paper, arc)
            .Add(new PolygonShape([tip + new Vector2(-size * 0.2f, -size * 0.02f), tip + new Vector2(size * 0.16f, -size * 0.14f), tip + new Vector2(size * 0.06f, size * 0.2f)], Paper, Outline, 3f));
    }

    /// <summary>A house.</summary>
    public static Sprite HomeIcon(float size) =>
        new Sprite("HomeIcon", size, size)
            .Add(new PolygonShape([new(size * 0.5f, size * 0.14f), new(size * 0.88f, size * 0.5f), new(size * 0.12f, size * 0.5f)], Paper, Outline, 4f))
            .RoundedRect(new Rect(size * 0.24f, size * 0.48f, size * 0.52f, size * 0.36f), 4f, Paper, Outline, 4f)
            .RoundedRect(new Rect(size * 0.43f, size * 0.62f, size * 0.14f, size * 0.22f), 3f, Outline);

    /// <summary>A bold right arrow.</summary>
    public static Sprite NextIcon(float size) =>
        new Sprite("NextIcon", size, size).Add(new PolygonShape(
        [
            new(size * 0.14f, size * 0.38f), new(size * 0.52f, size * 0.38f), new(size * 0.52f, size * 0.18f), new(size * 0.88f, size * 0.5f),
            new(size * 0.52f, size * 0.82f), new(size * 0.52f, size * 0.62f), new(size * 0.14f, size * 0.62f),
        ], Paper, Outline, 4f));

    /// <summary>Three hero cards fanned out.</summary>
    public static Sprite CatalogIcon(float size)
    {
        var sprite = new Sprite("CatalogIcon", size, size);
        // The middle card comes last so that it overlaps both others. The cards span 0.12 to 0.48,
        // 0.52 to 0.88 and 0.32 to 0.68 of the width.
        foreach (var (dx, tint) in new[] { (-0.2f, RedGloss.Top), (0.2f, BlueGloss.Top), (0f, GoldGloss.Top) })
        {
            var card = new Rect(size * (0.32f + dx), size * 0.18f, size * 0.36f, size * 0.6f);
            sprite.RoundedRect(card, 6f, tint, Outline, 4f);
        }
        return sprite;
    }

    /// <summary>A film camera, for the rewarded video.</summary>
    public static Sprite VideoIcon(float size) =>
        new Sprite("VideoIcon", size, size)
            .RoundedRect(new Rect(size * 0.1f, size * 0.28f, size * 0.56f, size * 0.44f), 8f, Paper, Outline, 4f)
            .Add(new PolygonShape([new(size * 0.66f, size * 0.5f), new(size * 0.9f, size * 0.3f), new(size * 0.9f, size * 0.7f)], Paper, Outline, 4f));

    /// <summary>A gold coin.</summary>
    public static Sprite CoinIcon(float size)
    {
        var c = new Vector2(size / 2f);
        // The second circle has no fill, so it only strokes an inner ring and the gradient shows
        // through.
        return new Sprite("CoinIcon", size, size)
            .Circle(c, size * 0.44f, Paint.Vertical(Sunlight, GoldGloss.Bottom, new Rect(0f, 0f, size, size)), Outline, 4f)
            .Circle(c, size * 0.28f, null, Color.FromHex("#C8701B"), 3f);
    }

    /// <summary>A star, for experience.</summary>
    public static Sprite ExpIcon(float size)
    {
        var points = Shapes.Star(new Vector2(size / 2f), 0.46f * size, 0.2f * size, 5);
        return new Sprite("ExpIcon", size, size).Add(new PolygonShape(points, Lilac, Outline, 4f));
    }

    /// <summary>A rounded well the reward rows sit in.</summary>
    public static Sprite RewardsWell(Vector2 size) =>
        new Sprite("RewardsWell", size.X, size.Y)
            .RoundedRect(new Rect(0f, 0f, size.X, size.Y), 26f, Color.FromHex("#EFE2C8"), Color.FromHex("#D8C6A2"), 3f);
}
