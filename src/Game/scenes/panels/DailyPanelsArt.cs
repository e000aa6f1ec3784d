using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The drawn pieces of the daily screens: the waiting-time badge, the calendar's day tiles and redeemed stamp, the wheel
/// with its pointer and hub, and the quest rows with their claimed mark.
/// </summary>
public static class DailyPanelsArt
{
    /// <summary>The pill the waiting time is written on.</summary>
    public static Sprite TimePill(Vector2 size)
    {
        var body = new Rect(3f, 3f, size.X - 6f, size.Y - 6f);
        return new Sprite("TimePill", size.X, size.Y)
            .RoundedRect(body, body.Height / 2f, Paint.Vertical(Twilight, Dusk, body), Violet, 3f);
    }

    /// <summary>A clock face with its hands at ten to two.</summary>
    public static Sprite Clock(float size)
    {
        var c = new Vector2(size / 2f);
        var r = size / 2f - 4f;
        return new Sprite("Clock", size, size)
            .Circle(c + new Vector2(0f, 3f), r, Outline.WithAlpha(0.8f))
            .Circle(c, r, Paint.Vertical(GoldGloss.Top, GoldGloss.Bottom, new Rect(0f, 0f, size, size)), Outline, 4f)
            .Circle(c, r * 0.72f, Paper, Outline, 2f)
            .Line(size * 0.08f, Outline, c, c + new Vector2(0f, -r * 0.5f))
            .Line(size * 0.08f, Outline, c, c + new Vector2(r * 0.4f, r * 0.1f))
            .Circle(c, size * 0.06f, Outline);
    }

    /// <summary>A day tile's face: light, so the state's tint colours it.</summary>
    public static Sprite Tile(Vector2 size)
    {
        var face = new Rect(4f, 2f, size.X - 8f, size.Y - 12f);
        return new Sprite("DayTile", size.X, size.Y) { Border = new Thickness(30f, 64f, 30f, 30f) }
            .RoundedRect(new Rect(4f, 10f, size.X - 8f, size.Y - 12f), 24f, Outline.WithAlpha(0.7f))
            .RoundedRect(face, 24f, Paint.Vertical(Color.White, Color.FromHex("#E4DCEF"), face), Outline, 4f)
            .RoundedRect(new Rect(face.X + 10f, face.Y + 8f, face.Width - 20f, 46f), 18f, Color.FromHex("#D5C9E6"));
    }

    /// <summary>The "redeemed" stamp laid over a past day.</summary>
    public static Sprite Stamp(Vector2 size)
    {
        var body = new Rect(2f, 2f, size.X - 4f, size.Y - 4f);
        return new Sprite("RedeemedStamp", size.X, size.Y)
            .RoundedRect(body, 14f, Night.WithAlpha(0.72f), GreenGloss.Top, 3f);
    }

    /// <summary>The wheel: six sectors in turn of the ink colours, rimmed, with a studded edge. Sector k is centred (k − 1) × 60° anticlockwise from the top.</summary>
    public static Sprite Wheel(float size)
    {
        var c = new Vector2(size / 2f);
        var r = size / 2f - 12f;
        (Color, Color)[] inks = [RedGloss, BlueGloss, GreenGloss, GoldGloss, (Lilac, Color.FromHex("#5B33D6")), (Ember, Color.FromHex("#C2452A"))];
        var sprite = new Sprite("Wheel", size, size)
            .Circle(c + new Vector2(0f, 8f), r + 10f, Night.WithAlpha(0.6f))
            .Circle(c, r + 10f, Paint.Vertical(GoldGloss.Top, GoldGloss.Bottom, new Rect(0f, 0f, size, size)), Outline, 5f);
        for (var k = 0; k < 6; k++)
        {
            // Sector k + 1 sits under the pointer once the wheel has turned k × 60° clockwise, so it is drawn k × 60° anticlockwise of the top.
            var middle = -90f - k * 60f;
            var (top, bottom) = inks[k];
            sprite.Sector(c, r, middle - 30f, middle + 30f, Paint.Radial(top, bottom, c, r));
        }
        for (var k = 0; k < 6; k++)
        {
            var angle = (-90f - 30f - k * 60f) * MathF.PI / 180f;
            sprite.Line(5f, Outline, c, c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
        }
        sprite.Circle(c, r, null, Outline, 5f);
        for (var k = 0; k < 18; k++)
        {
            var angle = k * 20f * MathF.PI / 180f;
            sprite.Circle(c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (r + 5f), 5f, Paper, Outline, 2f);
        }
        return sprite;
    }

    /// <summary>The dark disc a sector's amount is written on.</summary>
    public static Sprite AmountDisc(float size) =>
        new Sprite("AmountDisc", size, size).Circle(new Vector2(size / 2f), size / 2f - 3f, Night.WithAlpha(0.78f), Paper.WithAlpha(0.5f), 2f);

    /// <summary>The hub in the middle of the wheel.</summary>
    public static Sprite Hub(float size)
    {
        var c = new Vector2(size / 2f);
        return new Sprite("WheelHub", size, size)
            .Circle(c, size / 2f - 4f, Paint.Vertical(Paper, PaperShade, new Rect(0f, 0f, size, size)), Outline, 5f)
            .Add(new PolygonShape(Shapes.Star(c, size * 0.3f, size * 0.13f, 5), GoldGloss.Top, Outline, 3f));
    }

    /// <summary>The pointer above the wheel, pointing down at the prize.</summary>
    public static Sprite Pointer(Vector2 size) =>
        new Sprite("WheelPointer", size.X, size.Y)
            .Add(new PolygonShape([new(size.X * 0.1f, size.Y * 0.08f), new(size.X * 0.9f, size.Y * 0.08f), new(size.X * 0.5f, size.Y * 0.95f)],
                Paint.Vertical(RedGloss.Top, RedGloss.Bottom, new Rect(0f, 0f, size.X, size.Y)), Outline, 5f))
            .Circle(new Vector2(size.X * 0.5f, size.Y * 0.3f), size.X * 0.12f, Paper, Outline, 2f);

    /// <summary>A quest row's card.</summary>
    public static Sprite QuestRow(Vector2 size)
    {
        var face = new Rect(2f, 2f, size.X - 4f, size.Y - 10f);
        return new Sprite("QuestRow", size.X, size.Y)
            .RoundedRect(new Rect(2f, 8f, size.X - 4f, size.Y - 10f), 22f, Outline.WithAlpha(0.35f))
            .RoundedRect(face, 22f, Paint.Vertical(Color.White, Color.FromHex("#EFE6F7"), face), Color.FromHex("#CBB9E0"), 3f);
    }

    /// <summary>The icon at a quest row's left end.</summary>
    public static Sprite QuestBadge(float size)
    {
        var c = new Vector2(size / 2f);
        return new Sprite("QuestBadge", size, size)
            .Circle(c, size / 2f - 3f, Paint.Vertical(BlueGloss.Top, BlueGloss.Bottom, new Rect(0f, 0f, size, size)), Outline, 3f)
            .Add(new PolygonShape(Shapes.Star(c, size * 0.32f, size * 0.14f, 5), Paper, Outline, 2f));
    }

    /// <summary>A green tick in a circle: the quest is claimed.</summary>
    public static Sprite Claimed(float size)
    {
        var c = new Vector2(size / 2f);
        return new Sprite("Claimed", size, size)
            .Circle(c, size / 2f - 3f, Paint.Vertical(GreenGloss.Top, GreenGloss.Bottom, new Rect(0f, 0f, size, size)), Outline, 4f)
            .Line(size * 0.12f, Paper, new Vector2(size * 0.28f, size * 0.52f), new Vector2(size * 0.44f, size * 0.68f), new Vector2(size * 0.72f, size * 0.34f));
    }
}
