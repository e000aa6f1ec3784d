using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The drawn pieces of the top bar: the plate across the screen's top, the balance wells and the add badge.</summary>
public static class TopMenuPanelArt
{
    public static readonly Color CoinEdge = InkPalette.Gold;
    public static readonly Color GemEdge = Color.FromHex("#C77DFF");

    private static readonly Color PlateTop = InkPalette.Twilight;
    private static readonly Color PlateBottom = InkPalette.Night;

    /// <summary>A dark plate flush with the top edge, rounded below, with a gold rim and a soft drop shadow.</summary>
    public static Sprite Plate(Vector2 size)
    {
        const float shadow = 10f;
        const float rim = 4f;
        var height = size.Y - shadow;
        var body = new Rect(0f, 0f, size.X, height);
        return new Sprite("TopMenuPlate", size.X, size.Y)
            .Polygon(InkPalette.Night.WithAlpha(0.45f), Outline(size.X - 12f, size.Y, 6f, 0f))
            .Polygon(Paint.Vertical(PlateTop, PlateBottom, body), Outline(size.X, height, 0f, 0f))
            .Line(rim, InkPalette.Gold, Outline(size.X - rim, height - rim / 2f, rim / 2f, 0f))
            .FillRect(new Rect(0f, 0f, size.X, 3f), Color.White.WithAlpha(0.08f));
    }

    // Open at the top (which lies against the screen's edge), down both sides and round the two lower corners.
    private static Vector2[] Outline(float width, float height, float x, float y)
    {
        const float radius = 34f;
        const int steps = 8;
        var bottom = y + height - radius;
        return
        [
            new(x, y),
            .. Shapes.Arc(new Vector2(x + radius, bottom), radius, MathF.PI, MathF.PI / 2f, steps),
            .. Shapes.Arc(new Vector2(x + width - radius, bottom), radius, MathF.PI / 2f, 0f, steps),
            new(x + width, y),
        ];
    }

    /// <summary>The recessed pill a balance sits in, rimmed in its currency's colour.</summary>
    public static Sprite Well(Vector2 size, Color edge)
    {
        var well = new Rect(3f, 3f, size.X - 6f, size.Y - 6f);
        var radius = well.Height / 2f;
        return new Sprite("BalanceWell", size.X, size.Y)
            .RoundedRect(well, radius, Paint.Vertical(Color.FromHex("#0B0520"), Color.FromHex("#221046"), well), edge, 3f)
            .RoundedRect(new Rect(well.X + radius, well.Y + 5f, well.Width - radius * 2f, 6f), 3f, Color.Black.WithAlpha(0.25f));
    }

    /// <summary>A round green badge with a white plus: the way to the shop.</summary>
    public static Sprite AddBadge(float diameter)
    {
        var c = new Vector2(diameter / 2f);
        var r = diameter / 2f - 4f;
        var arm = diameter * 0.26f;
        var thickness = diameter * 0.13f;
        var (top, bottom) = InkPalette.GreenGloss;
        return new Sprite("AddBadge", diameter, diameter)
            .Circle(c + new Vector2(0f, 3f), r + 1f, InkPalette.Outline.WithAlpha(0.8f))
            .Circle(c, r, Paint.Vertical(top, bottom, new Rect(0f, 0f, diameter, diameter)), InkPalette.Outline, 3f)
            .Ellipse(c + new Vector2(0f, -r * 0.5f), new Vector2(r * 0.6f, r * 0.28f), Color.White.WithAlpha(0.25f))
            .RoundedRect(new Rect(c.X - arm, c.Y - thickness / 2f, arm * 2f, thickness), thickness / 2f, InkPalette.Paper)
            .RoundedRect(new Rect(c.X - thickness / 2f, c.Y - arm, thickness, arm * 2f), thickness / 2f, InkPalette.Paper);
    }
}
