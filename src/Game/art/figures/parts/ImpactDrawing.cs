using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>The flash where a blow lands: a white star ringed with the hero's glow, round its own origin.</summary>
public static class ImpactDrawing
{
    /// <summary>The flash, sized to the figure's limbs.</summary>
    public static Sketch Draw(HeroLook look, FigureMetrics m)
    {
        var r = m.Limb * 1.5f;
        return new Sketch()
            .Circle(Vector2.Zero, r * 1.3f, Paint.Radial(look.Palette.Glow.WithAlpha(0.6f), look.Palette.Glow.WithAlpha(0f), Vector2.Zero, r * 1.3f))
            .Polygon(Paint.Radial(Color.White, look.Palette.GlowCore, Vector2.Zero, r), Tone.Outline(2.5f), Shapes.Star(Vector2.Zero, r, r * 0.42f, 8, 0.2f));
    }
}
