/*
 * Draws the menus' shared pictures as vector sprites, computed from the requested size. Every
 * method returns a new sprite, built by chaining shapes in paint order: under-edge or outline
 * first, then the body, then highlights and details. Coordinates start at the top left and y grows
 * downwards, so a larger y puts an under-edge below its body. Icons place their points as
 * fractions of the size, while many borders, margins and corner radii are fixed numbers and look
 * heavier on small sprites. MenuLayout turns several of these sprites into buttons and title bars.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The drawn pieces the menu screens share: the title ribbon, glossy tiles and round buttons, the hover shine, the
/// page tabs, the on/off switch, list-row plates and the icons of the menu's buttons.
/// </summary>
public static class MenuArt
{
    /// <summary>A violet gloss for the buttons that are neither an ink colour's nor gold.</summary>
    public static readonly (Color Top, Color Bottom) VioletGloss = (Color.FromHex("#B28CFF"), Color.FromHex("#5B2DB3"));

    /// <summary>A glossy ribbon the screen's title sits on.</summary>
    public static Sprite TitleRibbon(Vector2 size, (Color Top, Color Bottom) ink)
    {
        // The body is 16 shorter than the sprite, which leaves room for a copy 10 lower to show as
        // a dark lip. At a height of 100 the body covers y 4 to 88 and the copy ends at 98.
        var body = new Rect(6f, 4f, size.X - 12f, size.Y - 16f);
        var radius = body.Height * 0.36f;
        return new Sprite("TitleRibbon", size.X, size.Y)
            .RoundedRect(new Rect(6f, 14f, size.X - 12f, size.Y - 16f), radius, Night.WithAlpha(0.6f))
            .RoundedRect(body, radius, Paint.Vertical(ink.Top, ink.Bottom, body), Outline, 4f)
            .RoundedRect(new Rect(body.X + 20f, body.Y + 7f, body.Width - 40f, body.Height * 0.3f), 10f, Color.White.WithAlpha(0.25f))
            .Line(3f, Gold.WithAlpha(0.9f), new Vector2(body.X + 18f, body.YMax - 8f), new Vector2(body.XMax - 18f, body.YMax - 8f));
    }

    /// <summary>A rounded glossy tile: a dark under-edge, a gradient body and a shine across its top.</summary>
    public static Sprite Tile(Vector2 size, (Color Top, Color Bottom) ink, float radius = 34f)
    {
        // Shine uses this same rectangle so that the hover light lands exactly on the body; change
        // the two together. The highlight is inset by half the radius at each side, 17 for the
        // default 34, to stay clear of the corners.
        var body = new Rect(4f, 2f, size.X - 8f, size.Y - 14f);
        return new Sprite("MenuTile", size.X, size.Y)
            .RoundedRect(new Rect(4f, 12f, size.X - 8f, size.Y - 14f), radius, Outline.WithAlpha(0.85f))
            .RoundedRect(body, radius, Paint.Vertical(ink.Top, ink.Bottom, body), Outline, 4f)
            .RoundedRect(new Rect(body.X + radius * 0.5f, body.Y + 8f, body.Width - radius, body.Height * 0.28f), radius * 0.4f, Color.White.WithAlpha(0.26f));
    }

    /// <summary>A round glossy button face.</summary>
    public static Sprite RoundButton(float diameter, (Color Top, Color Bottom) ink)
    {
        var c = new Vector2(diameter / 2f);
        // The face is raised by 2 and its shadow lowered by 4, so a crescent 6 deep shows
        // underneath. With a diameter of 100 the radius is 46, the face starts at y 2 and the
        // shadow ends at 100, just inside the sprite.
        var r = diameter / 2f - 4f;
        return new Sprite("RoundButton", diameter, diameter)
            .Circle(c + new Vector2(0f, 4f), r, Outline.WithAlpha(0.85f))
            .Circle(c - new Vector2(0f, 2f), r, Paint.Vertical(ink.Top, ink.Bottom, new Rect(0f, 0f, diameter, diameter)), Outline, 4f)
            .Ellipse(c + new Vector2(0f, -r * 0.52f), new Vector2(r * 0.58f, r * 0.26f), Color.White.WithAlpha(0.26f));
    }

    /// <summary>The light laid over a button while the pointer rests on it, in the button's own outline.</summary>
    public static Sprite Shine(Vector2 size, float radius)
    {
        // The radius is capped at half the body height, so callers can pass half the full button
        // height for a pill. For a height of 112 the body is 98 high, and a requested 56 becomes
        // 49.
        var body = new Rect(4f, 2f, size.X - 8f, size.Y - 14f);
        return new Sprite("Shine", size.X, size.Y)
            .RoundedRect(body, MathF.Min(radius, body.Height / 2f), Color.White.WithAlpha(0.2f), Sunlight.WithAlpha(0.9f), 4f);
    }

    /// <summary>The bottom bar's plate: flush with the screen's bottom edge, rounded above, with a gold rim.</summary>
    public static Sprite BottomPlate(Vector2 size)
    {
        const float radius = 34f;
        // Space kept above the plate, so the shadow that rises past its edge is not cut off.
        var top = 8f;
        // Traces the plate from the bottom left, up over both rounded corners, to the bottom
        // right. With y downwards, the angles π to 1.5π run from left to top and 1.5π to 2π from
        // top to right. Inside this method the name hides the palette's Outline colour, which
        // would need its full InkPalette name here.
        Vector2[] Outline(float inset) =>
        [
            new(inset, size.Y),
            .. Shapes.Arc(new Vector2(inset + radius, top + inset + radius), radius, MathF.PI, 1.5f * MathF.PI, 8),
            .. Shapes.Arc(new Vector2(size.X - inset - radius, top + inset + radius), radius, 1.5f * MathF.PI, 2f * MathF.PI, 8),
            new(size.X - inset, size.Y),
        ];
        var body = new Rect(0f, top, size.X, size.Y - top);
        // The shadow is inset by 6 and lifted by 8, so its top lies at 8 + 6 - 8 = 6 and shows 2
        // above the plate. The gold line follows the open path, which leaves the bottom edge
        // without a rim, and its inset of 2 is half its width, keeping it within the plate.
        return new Sprite("BottomMenuPlate", size.X, size.Y)
            .Polygon(Night.WithAlpha(0.45f), [.. Outline(6f).Select(p => p - new Vector2(0f, 8f))])
            .Polygon(Paint.Vertical(InkPalette.Twilight, InkPalette.Night, body), Outline(0f))
            .Line(4f, Gold, Outline(2f));
    }

    /// <summary>The glow under the bottom bar's current page.</summary>
    public static Sprite PageGlow(Vector2 size)
    {
        // The margins are even above and below, as this glow has no under-edge to make room for.
        var body = new Rect(6f, 4f, size.X - 12f, size.Y - 8f);
        return new Sprite("PageGlow", size.X, size.Y)
            .RoundedRect(body, 28f, Paint.Vertical(Violet, Plum, body), Gold, 4f)
            .RoundedRect(new Rect(body.X + 20f, body.Y + 6f, body.Width - 40f, body.Height * 0.25f), 10f, Color.White.WithAlpha(0.18f));
    }

    /// <summary>A page tab, drawn light so the tint given to it (blue when selected, white otherwise) shows true.</summary>
    public static Sprite Tab(Vector2 size)
    {
        // The copy behind sits 6 lower, a shallower lip than the 10 of Tile. A tint colours the
        // whole picture, so the near-white gradient is what lets it through.
        var body = new Rect(3f, 3f, size.X - 6f, size.Y - 10f);
        return new Sprite("Tab", size.X, size.Y)
            .RoundedRect(new Rect(3f, 9f, size.X - 6f, size.Y - 10f), 24f, Outline.WithAlpha(0.8f))
            .RoundedRect(body, 24f, Paint.Vertical(Color.White, Color.FromHex("#DCD6E8"), body), Outline, 4f)
            .RoundedRect(new Rect(body.X + 14f, body.Y + 6f, body.Width - 28f, body.Height * 0.3f), 10f, Color.White.WithAlpha(0.5f));
    }

    /// <summary>The on/off switch: a lit green track with the knob at the right, or a dark one with it at the left.</summary>
    public static Sprite Switch(Vector2 size, bool on)
    {
        var track = new Rect(3f, 3f, size.X - 6f, size.Y - 6f);
        var radius = track.Height / 2f;
        // The pair is handed to the gradient bottom colour first, the reverse of the raised
        // buttons, which makes the track look sunken.
        var (top, bottom) = on ? GreenGloss : (Muted, Dusk);
        // The knob's centre stays one track radius from the end, so its curve is concentric with
        // the track's. For a 100 by 50 switch the track spans x 3 to 97 with radius 22, giving x
        // 75 when on and 25 when off.
        var knob = new Vector2(on ? track.XMax - radius : track.X + radius, track.Y + radius);
        return new Sprite(on ? "SwitchOn" : "SwitchOff", size.X, size.Y)
            .RoundedRect(track, radius, Paint.Vertical(bottom, top, track), Outline, 4f)
            .Circle(knob + new Vector2(0f, 3f), radius - 6f, Outline.WithAlpha(0.6f))
            .Circle(knob, radius - 7f, Paint.Vertical(Color.White, PaperShade, track), Outline, 3f);
    }

    /// <summary>A paper plate for one row of a list, with a coloured band down its left edge.</summary>
    public static Sprite RowPlate(Vector2 size, Color band)
    {
        // The band is 24 shorter than the body, which is itself 12 shorter than the sprite, so a
        // row must be higher than 36 for the band to have any height. Its radius of 6 is half its
        // width, giving round ends.
        var body = new Rect(4f, 2f, size.X - 8f, size.Y - 12f);
        return new Sprite("RowPlate", size.X, size.Y)
            .RoundedRect(new Rect(4f, 10f, size.X - 8f, size.Y - 12f), 26f, Night.WithAlpha(0.55f))
            .RoundedRect(body, 26f, Paint.Vertical(Paper, PaperShade, body), Outline, 4f)
            .RoundedRect(new Rect(body.X + 10f, body.Y + 12f, 12f, body.Height - 24f), 6f, band);
    }

    /// <summary>A dark panel that holds a list or a group of settings.</summary>
    public static Sprite Well(Vector2 size) =>
        new Sprite("MenuWell", size.X, size.Y)
            .RoundedRect(new Rect(2f, 2f, size.X - 4f, size.Y - 4f), 30f, Paint.Vertical(Night.WithAlpha(0.82f), Twilight.WithAlpha(0.82f), new Rect(0f, 0f, size.X, size.Y)),
                Violet, 3f);

    /// <summary>A hero card's frame, drawn light so a rarity tint shows true.</summary>
    public static Sprite CardFrame(Vector2 size)
    {
        // The highlight is a strip of fixed height 10 rather than a share of the body, so it stays
        // a thin edge light on tall cards.
        var body = new Rect(4f, 4f, size.X - 8f, size.Y - 12f);
        return new Sprite("CardFrame", size.X, size.Y)
            .RoundedRect(new Rect(4f, 12f, size.X - 8f, size.Y - 12f), 30f, Night.WithAlpha(0.6f))
            .RoundedRect(body, 30f, Paint.Vertical(Color.White, Color.FromHex("#CFC8DE"), body), Outline, 5f)
            .RoundedRect(new Rect(body.X + 20f, body.Y + 5f, body.Width - 40f, 10f), 5f, Color.White.WithAlpha(0.7f));
    }

    /// <summary>The night sky inside a hero card, with a soft light where the figure stands.</summary>
    public static Sprite CardBackdrop(Vector2 size)
    {
        // Fills the sprite with no margin, unlike the framed pieces. The glow's radius follows the
        // width but its centre follows the height, so a card wider than 1.25 times its height
        // would push the glow past the top edge.
        var body = new Rect(0f, 0f, size.X, size.Y);
        return new Sprite("CardBackdrop", size.X, size.Y)
            .RoundedRect(body, 22f, Paint.Vertical(Dusk, Night, body), Outline, 3f)
            .Ellipse(new Vector2(size.X / 2f, size.Y * 0.9f), new Vector2(size.X * 0.38f, size.Y * 0.06f), Lilac.WithAlpha(0.35f))
            .Circle(new Vector2(size.X / 2f, size.Y * 0.45f), size.X * 0.36f, Violet.WithAlpha(0.25f));
    }

    /// <summary>The round frame behind an enemy portrait.</summary>
    public static Sprite PortraitRing(float diameter)
    {
        var c = new Vector2(diameter / 2f);
        return new Sprite("PortraitRing", diameter, diameter)
            .Circle(c, diameter / 2f - 3f, Paint.Vertical(Violet, Night, new Rect(0f, 0f, diameter, diameter)), Outline, 4f);
    }

    /// <summary>A gold padlock, the sign of a row that cannot be played yet.</summary>
    public static Sprite Padlock(float size)
    {
        // The shackle is an unfilled ellipse stroked twice, wide and dark, then half as wide in
        // grey, which leaves a dark rim on both sides. The body comes afterwards and hides the
        // lower half: at size 100 the ellipse spans y 19 to 69 and the body starts at 44.
        var body = new Rect(size * 0.18f, size * 0.44f, size * 0.64f, size * 0.46f);
        return new Sprite("Padlock", size, size)
            .Ellipse(new Vector2(size / 2f, size * 0.44f), new Vector2(size * 0.2f, size * 0.25f), null, Outline, size * 0.14f)
            .Ellipse(new Vector2(size / 2f, size * 0.44f), new Vector2(size * 0.2f, size * 0.25f), null, Muted, size * 0.07f)
            .RoundedRect(body, size * 0.1f, Paint.Vertical(Sunlight, GoldGloss.Bottom, body), Outline, 4f)
            .Circle(new Vector2(size / 2f, body.Y + body.Height * 0.42f), size * 0.07f, Outline)
            .RoundedRect(new Rect(size * 0.47f, body.Y + body.Height * 0.45f, size * 0.06f, body.Height * 0.3f), 2f, Outline);
    }

    /// <summary>Two crossed swords.</summary>
    public static Sprite SwordsIcon(float size)
    {
        var sprite = new Sprite("SwordsIcon", size, size);
        // The same sword is drawn twice, the second time mirrored, so it lies across the first.
        // Each part gets its wide dark stroke just before its coloured one.
        foreach (var flip in new[] { 1f, -1f })
        {
            // Maps fractions of the icon to its coordinates, mirroring x about the middle when
            // flip is -1: at size 100, x 0.2 gives 20 and then 80.
            Vector2 P(float x, float y) => new(size / 2f + flip * (x - 0.5f) * size, y * size);
            sprite.Line(size * 0.14f, Outline, P(0.2f, 0.16f), P(0.74f, 0.7f))
                .Line(size * 0.08f, Color.FromHex("#E8ECF5"), P(0.2f, 0.16f), P(0.74f, 0.7f))
                .Line(size * 0.09f, Outline, P(0.62f, 0.8f), P(0.84f, 0.58f))
                .Line(size * 0.05f, Gold, P(0.62f, 0.8f), P(0.84f, 0.58f))
                .Line(size * 0.1f, Outline, P(0.76f, 0.72f), P(0.88f, 0.84f))
                .Line(size * 0.06f, Ember, P(0.76f, 0.72f), P(0.88f, 0.84f));
        }
        return sprite;
    }

    /// <summary>A wheel of fortune with four ink sectors.</summary>
    public static Sprite WheelIcon(float size)
    {
        var c = new Vector2(size / 2f);
        var r = size * 0.4f;
        // The circle is 4 wider than the sectors, so it remains visible as the dark rim.
        var sprite = new Sprite("WheelIcon", size, size).Circle(c, r + 4f, Outline);
        var inks = Inks;
        // Sector takes degrees, while Shapes.Arc takes radians. Eight sectors of 45 close the
        // circle, and with four inks sectors i and i + 4 match, putting equal colours opposite
        // each other. A number of inks that does not divide eight breaks that pattern.
        for (var i = 0; i < 8; i++)
            sprite.Sector(c, r, i * 45f, (i + 1) * 45f, inks[i % inks.Length]);
        // The pointer is added last because it overlaps the wheel: its tip reaches down to 0.18 of
        // the size, while the sectors begin at 0.1.
        return sprite
            .Circle(c, r, null, Paper, 4f)
            .Circle(c, size * 0.09f, Paper, Outline, 3f)
            .Add(new PolygonShape([new(c.X - size * 0.08f, size * 0.02f), new(c.X + size * 0.08f, size * 0.02f), new(c.X, size * 0.18f)], Paper, Outline, 3f));
    }

    /// <summary>A wrapped present.</summary>
    public static Sprite GiftIcon(float size)
    {
        var box = new Rect(size * 0.16f, size * 0.42f, size * 0.68f, size * 0.46f);
        // The lid is wider than the box and overlaps its top, from 0.42 to 0.46 of the size, so it
        // must be drawn after the box to cover the seam.
        var lid = new Rect(size * 0.1f, size * 0.3f, size * 0.8f, size * 0.16f);
        // Both dark bow loops come before both gold ones, because the loops meet in the middle and
        // a later dark stroke would cut across the first gold loop. The ribbon stops 2 short of
        // the lid's top and the box's bottom, leaving the border visible.
        return new Sprite("GiftIcon", size, size)
            .Ellipse(new Vector2(size * 0.38f, size * 0.24f), new Vector2(size * 0.13f, size * 0.08f), null, Outline, size * 0.07f)
            .Ellipse(new Vector2(size * 0.62f, size * 0.24f), new Vector2(size * 0.13f, size * 0.08f), null, Outline, size * 0.07f)
            .Ellipse(new Vector2(size * 0.38f, size * 0.24f), new Vector2(size * 0.13f, size * 0.08f), null, Gold, size * 0.035f)
            .Ellipse(new Vector2(size * 0.62f, size * 0.24f), new Vector2(size * 0.13f, size * 0.08f), null, Gold, size * 0.035f)
            .RoundedRect(box, 5f, Paint.Vertical(RedGloss.Top, RedGloss.Bottom, box), Outline, 4f)
            .RoundedRect(lid, 5f, Paint.Vertical(RedGloss.Top, RedGloss.Bottom, lid), Outline, 4f)
            .FillRect(new Rect(size * 0.44f, lid.Y + 2f, size * 0.12f, box.YMax - lid.Y - 4f), Gold);
    }

    /// <summary>A paper scroll with a tick.</summary>
    public static Sprite QuestIcon(float size)
    {
        // The two rollers are wider than the sheet and are drawn over its ends. The tick repeats
        // the same three points in a thinner green stroke, so both strokes must be moved together.
        var sheet = new Rect(size * 0.2f, size * 0.14f, size * 0.6f, size * 0.72f);
        return new Sprite("QuestIcon", size, size)
            .RoundedRect(sheet, 8f, Paint.Vertical(Paper, PaperShade, sheet), Outline, 4f)
            .RoundedRect(new Rect(size * 0.14f, size * 0.1f, size * 0.72f, size * 0.1f), 5f, Ember, Outline, 3f)
            .RoundedRect(new Rect(size * 0.14f, size * 0.8f, size * 0.72f, size * 0.1f), 5f, Ember, Outline, 3f)
            .Line(size * 0.05f, Muted, new Vector2(size * 0.3f, size * 0.34f), new Vector2(size * 0.7f, size * 0.34f))
            .Line(size * 0.05f, Muted, new Vector2(size * 0.3f, size * 0.46f), new Vector2(size * 0.62f, size * 0.46f))
            .Line(size * 0.1f, Outline, new Vector2(size * 0.32f, size * 0.6f), new Vector2(size * 0.44f, size * 0.72f), new Vector2(size * 0.7f, size * 0.52f))
            .Line(size * 0.06f, Green, new Vector2(size * 0.32f, size * 0.6f), new Vector2(size * 0.44f, size * 0.72f), new Vector2(size * 0.7f, size * 0.52f));
    }

    /// <summary>A hooded silhouette with a question mark: a hero not yet revealed.</summary>
    public static Sprite MysteryHeroIcon(float size)
    {
        // Centre of the head, and of the question mark's box, so moving it moves both. The head is
        // drawn after the shoulders and overlaps them, reaching 0.64 of the size while they start
        // at 0.6.
        var c = new Vector2(size / 2f, size * 0.4f);
        return new Sprite("MysteryHeroIcon", size, size)
            .Add(new PolygonShape([new(size * 0.16f, size * 0.9f), new(size * 0.3f, size * 0.6f), new(size * 0.7f, size * 0.6f), new(size * 0.84f, size * 0.9f)],
                Dusk, Outline, 4f))
            .Circle(c, size * 0.24f, Dusk, Outline, 4f)
            .Text("?", new Rect(c.X - size * 0.2f, c.Y - size * 0.22f, size * 0.4f, size * 0.44f), size * 0.36f, Sunlight, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>A cog wheel.</summary>
    public static Sprite GearIcon(float size)
    {
        var c = new Vector2(size / 2f);
        var teeth = new List<Vector2>();
        const int count = 8;
        // Four points make one tooth, 32 in all, 11.25 degrees apart. The first point is not
        // repeated at the end, since the polygon closes itself.
        for (var i = 0; i < count * 4; i++)
        {
            var angle = i * MathF.PI * 2f / (count * 4);
            // Points 0 and 1 of each group lie on the outer radius and 2 and 3 on the inner one,
            // giving a flat top, a sloping side, a flat gap and a slope up to the next tooth. At
            // size 100 the radii are 42 and 32.
            var r = (i % 4) < 2 ? size * 0.42f : size * 0.32f;
            teeth.Add(c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
        }
        return new Sprite("GearIcon", size, size)
            .Add(new PolygonShape([.. teeth], Paper, Outline, 4f))
            .Circle(c, size * 0.13f, Dusk, Outline, 3f);
    }

    /// <summary>A shopping bag with a coin on it.</summary>
    public static Sprite ShopIcon(float size)
    {
        // The handle is a full ring centred on the bag's top edge, so the bag has to be drawn
        // after it to hide the lower half. The coin's gradient spans the bag rather than the coin,
        // so the coin shows just the middle of that range.
        var bag = new Rect(size * 0.16f, size * 0.34f, size * 0.68f, size * 0.54f);
        return new Sprite("ShopIcon", size, size)
            .Ellipse(new Vector2(size / 2f, size * 0.34f), new Vector2(size * 0.17f, size * 0.17f), null, Outline, size * 0.09f)
            .Ellipse(new Vector2(size / 2f, size * 0.34f), new Vector2(size * 0.17f, size * 0.17f), null, Paper, size * 0.045f)
            .RoundedRect(bag, 10f, Paint.Vertical(GreenGloss.Top, GreenGloss.Bottom, bag), Outline, 4f)
            .Circle(new Vector2(size / 2f, size * 0.62f), size * 0.14f, Paint.Vertical(Sunlight, GoldGloss.Bottom, bag), Outline, 3f);
    }

    /// <summary>A bold left arrow.</summary>
    public static Sprite BackIcon(float size) =>
        new Sprite("BackIcon", size, size).Add(new PolygonShape(
        [
            new(size * 0.86f, size * 0.38f), new(size * 0.48f, size * 0.38f), new(size * 0.48f, size * 0.18f), new(size * 0.12f, size * 0.5f),
            new(size * 0.48f, size * 0.82f), new(size * 0.48f, size * 0.62f), new(size * 0.86f, size * 0.62f),
        ], Paper, Outline, 4f));

    /// <summary>A power sign, for leaving the game.</summary>
    public static Sprite PowerIcon(float size)
    {
        var c = new Vector2(size / 2f, size * 0.54f);
        // The arc runs clockwise from -0.3π to 1.3π, leaving a gap of 0.4π (72 degrees) centred on
        // the top, where the upright bar passes through. It is kept as an array because the dark
        // and the light stroke both use it.
        var arc = Shapes.Arc(c, size * 0.3f, -0.3f * MathF.PI, 1.3f * MathF.PI, 20).ToArray();
        return new Sprite("PowerIcon", size, size)
            .Line(size * 0.16f, Outline, arc)
            .Line(size * 0.09f, Paper, arc)
            .Line(size * 0.16f, Outline, new Vector2(c.X, size * 0.12f), new Vector2(c.X, size * 0.5f))
            .Line(size * 0.09f, Paper, new Vector2(c.X, size * 0.12f), new Vector2(c.X, size * 0.5f));
    }

    /// <summary>A star for rating.</summary>
    public static Sprite StarIcon(float size) =>
        new Sprite("StarIcon", size, size).Add(new PolygonShape(Shapes.Star(new Vector2(size / 2f), 0.46f * size, 0.2f * size, 5), Sunlight, Outline, 4f));

    /// <summary>A heart, for hit points.</summary>
    public static Sprite HeartIcon(float size)
    {
        var points = new List<Vector2>();
        // Samples one full turn in 40 steps and stops before 2π, which would repeat the first
        // point.
        for (var i = 0; i < 40; i++)
        {
            var t = i / 40f * MathF.PI * 2f;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            // The curve is 32 units wide, so dividing by 38 leaves a margin at the sides. Its y
            // points upwards and is subtracted to suit the sprite. At size 100, t = 0 gives y 5
            // and the notch at about 32.8, while t = π gives y -17 and the tip at about 90.7.
            points.Add(new Vector2(size / 2f + x * size / 38f, size * 0.46f - y * size / 38f));
        }
        return new Sprite("HeartIcon", size, size).Add(new PolygonShape([.. points], Red, Outline, 3f));
    }

    /// <summary>A shield, for defence.</summary>
    public static Sprite ShieldIcon(float size) =>
        new Sprite("ShieldIcon", size, size).Add(new PolygonShape(
        [
            new(size * 0.5f, size * 0.1f), new(size * 0.84f, size * 0.22f), new(size * 0.8f, size * 0.56f), new(size * 0.5f, size * 0.9f),
            new(size * 0.2f, size * 0.56f), new(size * 0.16f, size * 0.22f),
        ], Blue, Outline, 4f));
}
