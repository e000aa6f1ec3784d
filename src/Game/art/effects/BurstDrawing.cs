using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Effects;

/// <summary>The splash where a strike lands, centred on its origin.</summary>
public static class BurstDrawing
{
    /// <summary>The burst of the style at a radius: a jagged flash, a ring and the world's sparks.</summary>
    public static Sketch Draw(EffectStyle s, float r)
    {
        var k = new Sketch();
        ProjectileDrawing.Halo(k, s, r * 1.6f);
        var jag = Shapes.Star(Vector2.Zero, r, r * 0.55f, 11).Select((p, i) => p * (i % 4 == 0 ? 1.15f : 1f)).ToArray();
        k.Polygon(Paint.Radial(Color.White, s.Glow, Vector2.Zero, r), Tone.Outline(3f), jag);
        k.Polygon(Paint.Radial(Color.White, s.Core, Vector2.Zero, r * 0.5f), null, Shapes.Star(Vector2.Zero, r * 0.55f, r * 0.3f, 7));
        k.Circle(Vector2.Zero, r * 1.25f, null, new Stroke(s.Core.WithAlpha(0.85f), r * 0.08f));
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * i / 6f + 0.3f;
            var at = r * 1.45f * new Vector2(MathF.Cos(a), MathF.Sin(a));
            if (s.World == HeroWorld.StarWarden) k.Polygon(s.Core, null, Shapes.Star(at, r * 0.2f, r * 0.08f, 4));
            else if (s.World == HeroWorld.EmberFall) k.Circle(at, r * 0.1f, s.Accent);
            else k.Circle(at, r * 0.09f, s.Glow);
        }
        return k;
    }
}
