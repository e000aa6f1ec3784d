using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The drawn pieces of the heroes catalog: the rarity frames of the cards with their selection glow, locked veil,
/// level badge and equipped badge, the stage the selected hero stands on, and the world headings.
/// </summary>
public static class CatalogPanelArt
{
    /// <summary>Frame colours by rarity, common to legendary: rim top, rim bottom and the inner glow.</summary>
    private static readonly (Color Top, Color Bottom, Color Glow)[] Rarities =
    [
        (Color.FromHex("#C9C2D6"), Color.FromHex("#6E6485"), Color.FromHex("#A9A1B8")),
        (Color.FromHex("#7BE3A4"), Color.FromHex("#1E8A4C"), Color.FromHex("#4FD68F")),
        (Color.FromHex("#7FC0FF"), Color.FromHex("#1456C8"), Color.FromHex("#4FA3FF")),
        (Color.FromHex("#D39BFF"), Color.FromHex("#6A2BC2"), Color.FromHex("#B06BFF")),
        (Color.FromHex("#FFE27A"), Color.FromHex("#E07A12"), Color.FromHex("#FFC83D")),
    ];


    /// <summary>A card's frame in its rarity's colours: a gradient rim, a dark well for the picture, a name plate below.</summary>
    public static Sprite Frame(Vector2 size, int rarity, float nameHeight)
    {
        var (top, bottom, glow) = Rarities[Math.Clamp(rarity, 0, Rarities.Length - 1)];
        var body = new Rect(3f, 3f, size.X - 6f, size.Y - 9f);
        var well = new Rect(body.X + 7f, body.Y + 7f, body.Width - 14f, body.Height - 14f - nameHeight);
        var plate = new Rect(body.X + 7f, well.YMax + 3f, body.Width - 14f, nameHeight - 4f);
        var sprite = new Sprite($"CardFrame{rarity}", size.X, size.Y)
            .RoundedRect(new Rect(3f, 9f, size.X - 6f, size.Y - 9f), 18f, Night.WithAlpha(0.6f))
            .RoundedRect(body, 18f, Paint.Vertical(top, bottom, body), Outline, 3f)
            .RoundedRect(well, 12f, Paint.Vertical(Twilight, Night, well))
            .RoundedRect(well, 12f, Paint.Radial(glow.WithAlpha(0.55f), glow.WithAlpha(0f), well.Center, well.Height * 0.6f))
            .RoundedRect(plate, 10f, Paint.Vertical(Night.WithAlpha(0.85f), Twilight, plate))
            .RoundedRect(new Rect(body.X + 14f, body.Y + 2f, body.Width - 28f, 6f), 3f, Color.White.WithAlpha(0.35f));
        // Gems on the rim, one more for every rarity step.
        for (var i = 0; i <= rarity; i++)
        {
            var at = new Vector2(size.X / 2f + (i - rarity / 2f) * 16f, body.YMax - 2f);
            sprite.Add(new PolygonShape(Shapes.Regular(at, 6f, 4), glow, Outline, 2f));
        }
        return sprite;
    }

    /// <summary>The selection mark: a bright gold ring around the whole card.</summary>
    public static Sprite SelectionGlow(Vector2 size)
    {
        var ring = new Rect(4f, 4f, size.X - 8f, size.Y - 8f);
        return new Sprite("CardSelection", size.X, size.Y)
            .RoundedRect(ring, 22f, null, Sunlight.WithAlpha(0.45f), 10f)
            .RoundedRect(ring, 22f, null, Gold, 4f);
    }

    /// <summary>The veil over a hero not yet bought, with a padlock in the middle.</summary>
    public static Sprite LockedVeil(Vector2 size)
    {
        var c = new Vector2(size.X / 2f, size.Y * 0.42f);
        var lockSize = MathF.Min(size.X, size.Y) * 0.42f;
        var body = new Rect(c.X - lockSize * 0.34f, c.Y - lockSize * 0.05f, lockSize * 0.68f, lockSize * 0.5f);
        return new Sprite("LockedVeil", size.X, size.Y)
            .RoundedRect(new Rect(0f, 0f, size.X, size.Y), 12f, Night.WithAlpha(0.6f))
            .Ellipse(new Vector2(c.X, c.Y - lockSize * 0.05f), new Vector2(lockSize * 0.22f, lockSize * 0.27f), null, Paper, lockSize * 0.09f)
            .RoundedRect(body, lockSize * 0.1f, Paint.Vertical(GoldGloss.Top, GoldGloss.Bottom, body), Outline, 3f)
            .Circle(new Vector2(c.X, body.Y + body.Height * 0.45f), lockSize * 0.07f, Outline);
    }

    /// <summary>The round badge the level number sits on.</summary>
    public static Sprite LevelBadge(float size)
    {
        var c = new Vector2(size / 2f);
        return new Sprite("LevelBadge", size, size)
            .Circle(c + new Vector2(0f, 2f), size / 2f - 1f, Night.WithAlpha(0.7f))
            .Circle(c, size / 2f - 3f, Paint.Vertical(Lilac, Dusk, new Rect(0f, 0f, size, size)), Outline, 3f);
    }

    /// <summary>A green badge with a tick: the hero the player fights with.</summary>
    public static Sprite EquippedBadge(float size)
    {
        var c = new Vector2(size / 2f);
        var (top, bottom) = GreenGloss;
        return new Sprite("EquippedBadge", size, size)
            .Circle(c, size / 2f - 2f, Paint.Vertical(top, bottom, new Rect(0f, 0f, size, size)), Outline, 3f)
            .Line(size * 0.13f, Paper, new Vector2(size * 0.28f, size * 0.52f), new Vector2(size * 0.44f, size * 0.68f), new Vector2(size * 0.72f, size * 0.34f));
    }

    /// <summary>The stage the selected hero stands on: a dark panel with a spotlight and a floor ellipse.</summary>
    public static Sprite Stage(Vector2 size, float figureCentreX)
    {
        var body = new Rect(4f, 4f, size.X - 8f, size.Y - 12f);
        var floor = new Vector2(figureCentreX, body.YMax - 36f);
        return new Sprite("HeroStage", size.X, size.Y)
            .RoundedRect(new Rect(4f, 12f, size.X - 8f, size.Y - 12f), 30f, Night.WithAlpha(0.55f))
            .RoundedRect(body, 30f, Paint.Vertical(Dusk, Night, body), Violet, 3f)
            .Ellipse(new Vector2(figureCentreX, body.Y + body.Height * 0.45f), new Vector2(150f, 190f), Paint.Radial(Lilac.WithAlpha(0.35f), Lilac.WithAlpha(0f),
                new Vector2(figureCentreX, body.Y + body.Height * 0.45f), 190f))
            .Ellipse(floor, new Vector2(120f, 22f), Night.WithAlpha(0.8f), Violet, 2f);
    }

    /// <summary>A stat row's pill.</summary>
    public static Sprite StatPill(Vector2 size)
    {
        var body = new Rect(0f, 0f, size.X, size.Y);
        return new Sprite("StatPill", size.X, size.Y).RoundedRect(body, size.Y / 2f, Night.WithAlpha(0.55f), Plum, 2f);
    }

    /// <summary>A heading ribbon over a world's cards.</summary>
    public static Sprite Heading(Vector2 size, Color accent)
    {
        var body = new Rect(0f, 4f, size.X, size.Y - 8f);
        return new Sprite("WorldHeading", size.X, size.Y)
            .RoundedRect(body, body.Height / 2f, Paint.Horizontal(accent.WithAlpha(0.9f), accent.WithAlpha(0f), body))
            .RoundedRect(new Rect(0f, body.YMax - 3f, size.X * 0.7f, 3f), 1.5f, accent);
    }
}
