using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;
using Inkbrawl.Match.Cues;

namespace Inkbrawl.Match.Panel;

/// <summary>
/// The four cue symbols, one distinct shape per <see cref="ColorType"/> (circle, triangle, square, star), so the
/// answer can be read from the outline alone. Drawn white with a dark rim: an image's tint turns the body into the ink.
/// </summary>
public static class CueSymbols
{
    private const float Size = 100f;
    private static readonly Vector2 Centre = new(Size / 2f, Size / 2f);
    private static readonly Color Rim = new(0.08f, 0.07f, 0.12f);
    private static readonly Sprite[] Sprites = [Circle(), Triangle(), Square(), Star()];

    public static Sprite For(ColorType type) => Sprites[(int)type];

    private static Sprite Circle() =>
        new Sprite("CueCircle", Size, Size).Circle(Centre, 44f, Color.White, Rim, 6f);

    private static Sprite Triangle() =>
        Outlined("CueTriangle", [new(50f, 5f), new(96f, 88f), new(4f, 88f)]);

    private static Sprite Square() =>
        new Sprite("CueSquare", Size, Size).RoundedRect(new Rect(10f, 10f, 80f, 80f), 10f, Color.White, Rim, 6f);

    private static Sprite Star() => Outlined("CueStar", Shapes.Star(Centre + new Vector2(0f, 4f), 48f, 20f, 5));

    private static Sprite Outlined(string name, Vector2[] points) =>
        new Sprite(name, Size, Size).Add(new PolygonShape(points, Color.White, Rim, 6f));
}
