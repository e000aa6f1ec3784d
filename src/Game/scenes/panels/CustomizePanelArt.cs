using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The drawn pieces of the hero customisation: the blocks' wells, the level medal and the aura's picture.</summary>
public static class CustomizePanelArt
{
    /// <summary>A block's recessed well on the paper card.</summary>
    public static Sprite Well(Vector2 size) => GameModalArt.RewardsWell(size);

    /// <summary>The medal the hero's level sits on.</summary>
    public static Sprite LevelMedal(float size)
    {
        var c = new Vector2(size / 2f);
        var star = Shapes.Star(c, size * 0.5f, size * 0.42f, 12);
        return new Sprite("LevelMedal", size, size)
            .Add(new PolygonShape(star, Paint.Vertical(GoldGloss.Top, GoldGloss.Bottom, new Rect(0f, 0f, size, size)), Outline, 3f))
            .Circle(c, size * 0.36f, Paint.Vertical(Lilac, Dusk, new Rect(0f, 0f, size, size)), Outline, 3f);
    }

    /// <summary>The aura skin: a glowing ring of light with sparks around it.</summary>
    public static Sprite Aura(float size)
    {
        var c = new Vector2(size / 2f);
        var sprite = new Sprite("AuraSkin", size, size)
            .Circle(c, size * 0.48f, Paint.Radial(Sunlight.WithAlpha(0.9f), Lilac.WithAlpha(0f), c, size * 0.48f))
            .Circle(c, size * 0.3f, null, Paper, 5f)
            .Circle(c, size * 0.22f, Paint.Radial(Color.White, Lilac, c, size * 0.22f));
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            var at = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * 0.39f;
            sprite.Add(new PolygonShape(Shapes.Star(at, size * 0.07f, size * 0.025f, 4), Sunlight));
        }
        return sprite;
    }
}
