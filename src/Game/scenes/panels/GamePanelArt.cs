using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The drawn pieces of the match screen: the fighters' cards with their bars, the cue plate, the four colour
/// buttons (cue symbol N on palette ink N), the combo bar, the fast-spell and special-attack buttons, and icons.
/// </summary>
public static class GamePanelArt
{
    /// <summary>Top and bottom colours of each fighter's bars.</summary>
    public static readonly (Color Top, Color Bottom) HeroHp = (GreenGloss.Top, Color.FromHex("#1E9E5C"));
    public static readonly (Color Top, Color Bottom) EnemyHp = RedGloss;
    public static readonly (Color Top, Color Bottom) Spell = (Lilac, Color.FromHex("#5B33D6"));

    /// <summary>A fighter's card: a dark translucent plate with a ring where the portrait sits.</summary>
    public static Sprite FighterCard(Vector2 size, bool mirrored, Color accent)
    {
        var plate = new Rect(4f, 4f, size.X - 8f, size.Y - 8f);
        var ringCentre = new Vector2(mirrored ? size.X - 66f : 66f, size.Y / 2f);
        return new Sprite("FighterCard", size.X, size.Y)
            .RoundedRect(new Rect(6f, 12f, size.X - 12f, size.Y - 12f), 34f, Night.WithAlpha(0.45f))
            .RoundedRect(plate, 34f, Paint.Vertical(Twilight.WithAlpha(0xEE / 255f), Night.WithAlpha(0xEE / 255f), plate), Outline, 4f)
            .Circle(ringCentre, 56f, Paint.Radial(accent.WithAlpha(0.55f), Night, ringCentre, 56f), accent, 5f);
    }

    /// <summary>A bar's empty track.</summary>
    public static Sprite BarTrack(Vector2 size) =>
        new Sprite("BarTrack", size.X, size.Y)
            .RoundedRect(new Rect(0f, 0f, size.X, size.Y), size.Y / 2f, Night.WithAlpha(0.9f), Violet, 3f);

    /// <summary>A bar's fill; the image's fill amount cuts it to the value.</summary>
    public static Sprite BarFill(Vector2 size, Color top, Color bottom)
    {
        var body = new Rect(3f, 3f, size.X - 6f, size.Y - 6f);
        return new Sprite("BarFill", size.X, size.Y)
            .RoundedRect(body, body.Height / 2f, Paint.Vertical(top, bottom, body))
            .RoundedRect(new Rect(body.X + 8f, body.Y + 2f, body.Width - 16f, body.Height * 0.35f), body.Height * 0.2f, Color.White.WithAlpha(0.3f));
    }

    /// <summary>A head-and-shoulders silhouette, shown until a hero's portrait is known.</summary>
    public static Sprite PortraitPlaceholder(float size)
    {
        var c = new Vector2(size / 2f);
        return new Sprite("PortraitPlaceholder", size, size)
            .Circle(c, size / 2f, Dusk)
            .Circle(c + new Vector2(0f, -size * 0.1f), size * 0.2f, Muted)
            .Ellipse(c + new Vector2(0f, size * 0.3f), new Vector2(size * 0.32f, size * 0.2f), Muted);
    }

    /// <summary>The round plate the cue symbol appears on.</summary>
    public static Sprite CuePlate(float size)
    {
        var c = new Vector2(size / 2f);
        return new Sprite("CuePlate", size, size)
            .Circle(c + new Vector2(0f, 8f), size / 2f - 4f, Night.WithAlpha(0.55f))
            .Circle(c, size / 2f - 6f, Paint.Radial(Color.White, Paper, c, size / 2f), Outline, 6f)
            .Circle(c, size / 2f - 22f, null, Color.FromHex("#E9DDC4"), 4f);
    }

    /// <summary>Colour button N: palette ink N, with cue symbol N drawn large on it.</summary>
    public static Sprite ColorButton(Vector2 size, Color32 ink)
    {
        var colour = Color.FromBytes(ink.R, ink.G, ink.B);
        var body = new Rect(4f, 2f, size.X - 8f, size.Y - 16f);
        return new Sprite("ColorButton", size.X, size.Y)
            .RoundedRect(new Rect(4f, 14f, size.X - 8f, size.Y - 16f), 34f, Outline.WithAlpha(0.9f))
            .RoundedRect(body, 34f, Paint.Vertical(Color.Lerp(colour, Color.White, 0.28f), Color.Lerp(colour, Night, 0.25f), body), Outline, 5f)
            .RoundedRect(new Rect(body.X + 22f, body.Y + 8f, body.Width - 44f, body.Height * 0.26f), 16f, Color.White.WithAlpha(0.25f));
    }

    /// <summary>The combo bar's fill, warming from gold to ember as the combo grows.</summary>
    public static Sprite ComboFill(Vector2 size) => BarFill(size, Gold, Ember);

    /// <summary>A round badge for the combo number.</summary>
    public static Sprite ComboBadge(float size)
    {
        var c = new Vector2(size / 2f);
        return new Sprite("ComboBadge", size, size)
            .Circle(c, size / 2f - 2f, Paint.Vertical(Gold, Ember, new Rect(0f, 0f, size, size)), Outline, 4f);
    }

    /// <summary>The big fast-spell button: a burst of ink with a lightning bolt.</summary>
    public static Sprite FastSpellButton(float size)
    {
        var c = new Vector2(size / 2f);
        var burst = Shapes.Star(c, 0.5f * size, 0.41f * size, 12, turn: 0f);
        var s = size / 300f;
        return new Sprite("FastSpellButton", size, size)
            .Add(new PolygonShape(burst, Paint.Radial(Sunlight, Ember, c, size / 2f), Outline, 5f))
            .Circle(c, size * 0.33f, Paint.Radial(Color.FromHex("#FF9F5A"), RedGloss.Bottom, c, size * 0.33f), Outline, 5f)
            .Add(new PolygonShape(Bolt(c, s), Paper, Outline, 5f));
    }


    /// <summary>The special-attack button: a glowing gold pill.</summary>
    public static Sprite SpecialAttackButton(Vector2 size)
    {
        var body = new Rect(4f, 2f, size.X - 8f, size.Y - 14f);
        return new Sprite("SpecialAttackButton", size.X, size.Y)
            .RoundedRect(new Rect(0f, 0f, size.X, size.Y), size.Y / 2f, Gold.WithAlpha(0.35f))
            .RoundedRect(new Rect(4f, 12f, size.X - 8f, size.Y - 14f), size.Y / 2f - 4f, Outline.WithAlpha(0.85f))
            .RoundedRect(body, size.Y / 2f - 4f, Paint.Vertical(Color.FromHex("#B48CFF"), Spell.Bottom, body), Gold, 5f)
            .RoundedRect(new Rect(body.X + 30f, body.Y + 8f, body.Width - 60f, body.Height * 0.3f), 14f, Color.White.WithAlpha(0.28f));
    }

    /// <summary>The spell sign on the special-attack button: a four-pointed star between two smaller ones.</summary>
    public static Sprite SpellIcon(Vector2 size)
    {
        var sprite = new Sprite("SpellIcon", size.X, size.Y);
        var c = size / 2f;
        sprite.Add(new PolygonShape(Sparkle(c, size.Y * 0.46f), Gold, Outline, 4f));
        sprite.Add(new PolygonShape(Sparkle(c + new Vector2(-size.X * 0.3f, size.Y * 0.1f), size.Y * 0.24f), Paper, Outline, 3f));
        sprite.Add(new PolygonShape(Sparkle(c + new Vector2(size.X * 0.3f, -size.Y * 0.08f), size.Y * 0.24f), Paper, Outline, 3f));
        return sprite;
    }

    /// <summary>Two bars in a round badge.</summary>
    public static Sprite PauseButton(float size)
    {
        var c = new Vector2(size / 2f);
        var bar = new Vector2(size * 0.11f, size * 0.36f);
        return new Sprite("PauseButton", size, size)
            .Circle(c + new Vector2(0f, 4f), size / 2f - 2f, Outline.WithAlpha(0.85f))
            .Circle(c, size / 2f - 4f, Paint.Vertical(BlueGloss.Top, BlueGloss.Bottom, new Rect(0f, 0f, size, size)), Outline, 4f)
            .RoundedRect(new Rect(c.X - bar.X * 1.6f, c.Y - bar.Y / 2f, bar.X, bar.Y), 3f, Paper)
            .RoundedRect(new Rect(c.X + bar.X * 0.6f, c.Y - bar.Y / 2f, bar.X, bar.Y), 3f, Paper);
    }

    private static Vector2[] Bolt(Vector2 c, float s) =>
    [
        c + new Vector2(18f, -78f) * s, c + new Vector2(-40f, 10f) * s, c + new Vector2(-4f, 10f) * s,
        c + new Vector2(-20f, 78f) * s, c + new Vector2(42f, -14f) * s, c + new Vector2(6f, -14f) * s,
    ];

    private static Vector2[] Sparkle(Vector2 c, float r) => Shapes.Star(c, r, r * 0.28f, 4);
}
