using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Figures;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Art.Pictures;

/// <summary>A hero's still pictures, drawn from its own rig: the catalog card and the small portrait.</summary>
public static class HeroPictures
{
    /// <summary>Size of a card picture (portrait orientation).</summary>
    public static Vector2 CardSize => new(300f, 400f);
    /// <summary>Size of a portrait picture (square).</summary>
    public static Vector2 PortraitSize => new(200f, 200f);

    private static readonly HashSet<string> BustBones =
    [
        FigureBones.Back, FigureBones.Torso, FigureBones.Head, FigureBones.ArmBack, FigureBones.ArmFront,
    ];

    /// <summary>The card: the whole hero in its guard on the backdrop of its world.</summary>
    public static Sprite Card(HeroLook look, FigureRig rig)
    {
        var area = new Rect(0f, 0f, CardSize.X, CardSize.Y);
        var k = new Sketch();
        WorldBackdrop.Paint(k, look.World, look.Palette.Glow, area, 22f);
        var figure = rig.Flatten(FigureMotions.Idle, 0f);
        var room = new Rect(area.X + 18f, area.Y + 24f, area.Width - 36f, area.Height - 40f - area.Height * 0.06f);
        var placed = new Sketch().Append(figure, Stand(figure.Bounds, room));
        k.Append(placed.ClippedTo(WorldBackdrop.RoundedRect(area, 22f)), Matrix3x2.Identity);
        return Framed($"Card_{look.Id}", k, area);
    }

    /// <summary>The portrait: head and shoulders in a round badge of the hero's world.</summary>
    public static Sprite Portrait(HeroLook look, FigureRig rig)
    {
        var area = new Rect(0f, 0f, PortraitSize.X, PortraitSize.Y);
        var center = area.Center;
        var radius = area.Width / 2f - 4f;
        var (top, bottom) = WorldBackdrop.Sky(look.World);
        var k = new Sketch();
        k.Circle(center, radius, Paint.Linear(top, bottom, new Vector2(center.X, area.Y), new Vector2(center.X, area.YMax)));
        k.Circle(center + new Vector2(0f, 10f), radius * 0.8f, Paint.Radial(look.Palette.Glow.WithAlpha(0.6f), look.Palette.Glow.WithAlpha(0f), center, radius * 0.85f));
        // At rest, arms down; the head sits a little above the middle and the chest fills the bottom.
        var bust = rig.Flatten("", 0f, BustBones.Contains);
        var head = new Vector2(0f, -(look.Build.Height - look.Build.Head));
        var scale = radius * 0.4f / look.Build.Head;
        var placement = Matrix3x2.CreateTranslation(-head) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(center + new Vector2(0f, -radius * 0.12f));
        k.Append(new Sketch().Append(bust, placement).ClippedTo(Shapes.Ellipse(center, new Vector2(radius), 48)), Matrix3x2.Identity);
        k.Circle(center, radius, null, new Stroke(Tone.Ink, 8f));
        k.Circle(center, radius - 6f, null, new Stroke(look.Palette.Accent.WithAlpha(0.9f), 4f));
        return Framed($"Portrait_{look.Id}", k, area);
    }

    // The placement that stands a figure's bounds on the bottom of a room, as large as fits, centred.
    private static Matrix3x2 Stand(Rect figure, Rect room)
    {
        var scale = MathF.Min(room.Width / figure.Width, room.Height / figure.Height);
        return Matrix3x2.CreateTranslation(-figure.Center.X, -figure.YMax) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(room.Center.X, room.YMax);
    }

    private static Sprite Framed(string name, Sketch k, Rect area)
    {
        var sprite = new Sprite(name, area);
        k.WriteTo(sprite, Matrix3x2.Identity);
        return sprite;
    }
}
