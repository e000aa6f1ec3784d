using System.Numerics;
using Inkbrawl.Engine;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The faces of input hints: a light key cap with a darker base, and a dark round pad face button.</summary>
public static class InputHintArt
{
    public static Sprite KeyCap(Vector2 size) =>
        new Sprite("KeyCap", size.X, size.Y)
            .RoundedRect(new Rect(0f, 4f, size.X, size.Y - 4f), 10f, Outline)
            .RoundedRect(new Rect(2f, 0f, size.X - 4f, size.Y - 8f), 9f, Paint.Vertical(Color.White, PaperShade, new Rect(0f, 0f, size.X, size.Y)), Outline, 3f);

    /// <summary>The space bar's cap: a key cap with the space sign on it.</summary>
    public static Sprite SpaceBar(Vector2 size)
    {
        var (left, right, top, bottom) = (size.X * 0.28f, size.X * 0.72f, size.Y * 0.3f, size.Y * 0.58f);
        return KeyCap(size).Line(4f, Night, new Vector2(left, top), new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top));
    }

    /// <summary>A round pad face button, dark, for a cue symbol drawn over it.</summary>
    public static Sprite PadFace(float size)
    {
        var c = new Vector2(size / 2f);
        return new Sprite("PadFace", size, size)
            .Circle(c + new Vector2(0f, 3f), size / 2f - 1f, Outline)
            .Circle(c, size / 2f - 4f, Paint.Vertical(Plum, Night, new Rect(0f, 0f, size, size)), Paper, 3f);
    }
}
