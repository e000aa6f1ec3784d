using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Pictures;

/// <summary>The backdrop of a hero's pictures: embers and a warm sky for EmberFall, stars and night for StarWarden.</summary>
public static class WorldBackdrop
{
    /// <summary>The top and bottom colours of a world's sky.</summary>
    public static (Color Top, Color Bottom) Sky(HeroWorld world) => world switch
    {
        HeroWorld.EmberFall => (Color.FromHex("#3A0E12"), Color.FromHex("#D8561E")),
        HeroWorld.StarWarden => (Color.FromHex("#0A0E2E"), Color.FromHex("#4A2E8A")),
        _ => (Color.FromHex("#2A2D36"), Color.FromHex("#6A6F7E")),
    };

    /// <summary>Paints the backdrop into a rectangle, with a rounded frame of the given radius.</summary>
    public static void Paint(Sketch k, HeroWorld world, Color accent, Rect area, float radius)
    {
        var (top, bottom) = Sky(world);
        k.Polygon(Engine.Paint.Vertical(top, bottom, area), null, RoundedRect(area, radius));
        // A light behind the hero so its silhouette stands out.
        var center = new Vector2(area.Center.X, area.Y + area.Height * 0.55f);
        k.Ellipse(center, new Vector2(area.Width * 0.42f, area.Height * 0.4f), Engine.Paint.Radial(Tone.Lighter(accent, 0.3f).WithAlpha(0.55f), accent.WithAlpha(0f), center, area.Height * 0.42f));
        var random = new Random(world.GetHashCode() * 31 + 7);
        for (var i = 0; i < 14; i++)
        {
            var at = new Vector2(area.X + area.Width * (0.06f + 0.88f * random.NextSingle()), area.Y + area.Height * (0.05f + 0.75f * random.NextSingle()));
            var size = area.Width * (0.008f + 0.014f * random.NextSingle());
            if (world == HeroWorld.StarWarden) k.Polygon(Color.White.WithAlpha(0.85f), null, Shapes.Star(at, size * 1.8f, size * 0.6f, 4));
            else if (world == HeroWorld.EmberFall) k.Circle(at, size, Color.FromHex("#FFB347").WithAlpha(0.8f));
            else k.Circle(at, size * 0.8f, Color.White.WithAlpha(0.25f));
        }
        // The ground the hero stands on.
        var ground = new Vector2(area.Center.X, area.YMax - area.Height * 0.1f);
        k.Ellipse(ground, new Vector2(area.Width * 0.36f, area.Height * 0.045f), Tone.Ink.WithAlpha(0.45f));
    }

    /// <summary>Points around a rounded rectangle.</summary>
    public static Vector2[] RoundedRect(Rect r, float radius)
    {
        var c = Math.Min(radius, Math.Min(r.Width, r.Height) / 2f);
        return Shapes.Arc(new Vector2(r.XMax - c, r.Y + c), c, -MathF.PI / 2f, 0f, 6)
            .Concat(Shapes.Arc(new Vector2(r.XMax - c, r.YMax - c), c, 0f, MathF.PI / 2f, 6))
            .Concat(Shapes.Arc(new Vector2(r.X + c, r.YMax - c), c, MathF.PI / 2f, MathF.PI, 6))
            .Concat(Shapes.Arc(new Vector2(r.X + c, r.Y + c), c, MathF.PI, MathF.PI * 1.5f, 6))
            .ToArray();
    }
}
