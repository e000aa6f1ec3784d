/*
 * Turns an effect style into a vector sketch of the thing a hero throws, with one switch case per
 * shape and a fallback for the rest. Draw lays down the halo first and then the shape, back to
 * front, because later calls paint over earlier ones. Sizes and offsets are multiples of the
 * radius, so one drawing serves small drops and large orbs alike. Shapes trail towards negative x,
 * and a rig that wants another direction has to turn the bone that carries the sketch.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Effects;

/// <summary>What a hero throws: one drawing per effect shape, centred on its origin and flying towards +x.</summary>
public static class ProjectileDrawing
{
    /// <summary>
    /// The outline stays 3 units wide whatever the radius, so it looks heavier on a projectile of
    /// radius 14 than on one of radius 46.
    /// </summary>
    private static readonly Stroke Ink = Tone.Outline(3f);

    /// <summary>The projectile of the style at a radius.</summary>
    public static Sketch Draw(EffectStyle s, float r)
    {
        var k = new Sketch();
        // The halo goes first so that it stays behind the shape. It fades from 0.55 opacity at the
        // centre to nothing at 1.9 radii, and longer tails, such as the comet's at 4 radii, reach
        // past it.
        Halo(k, s, r * 1.9f);
        switch (s.Shape)
        {
            case EffectShape.Fireball:
                // The teardrop runs from its nose at r to its tail tip at −2.6r: for r = 30, from
                // x = 30 to x = −78.
                k.Polygon(Paint.Linear(s.Glow, s.Accent, new Vector2(r, 0f), new Vector2(-r * 2.4f, 0f)), Ink, Teardrop(r, r * 2.6f));
                // The inner flame is a smaller teardrop without an outline, from 0.62r back to
                // −1.6r, so a rim of the outer flame shows all round it.
                k.Polygon(Paint.Linear(s.Core, s.Glow, new Vector2(r * 0.6f, 0f), new Vector2(-r * 1.6f, 0f)), null, Teardrop(r * 0.62f, r * 1.6f));
                k.Circle(new Vector2(r * 0.25f, 0f), r * 0.35f, Color.White.WithAlpha(0.9f));
                break;
            case EffectShape.Sparks:
                k.Polygon(Paint.Radial(Color.White, s.Glow, Vector2.Zero, r), Ink, Shapes.Star(Vector2.Zero, r, r * 0.35f, 8));
                // Loose sparks lie at negative x to read as left behind. With r = 30 the first
                // sits at (−42, −21) with a radius of 4.8.
                foreach (var (x, y) in new[] { (-1.4f, -0.7f), (-1.8f, 0.5f), (-1.1f, 0.9f), (-2.2f, -0.2f) })
                    k.Circle(new Vector2(r * x, r * y), r * 0.16f, s.Core);
                break;
            case EffectShape.Cinders:
                // Listed from the tail to the head, so the largest cinder, at the origin, is
                // painted last and overlaps the ones behind it.
                foreach (var (x, y, f) in new[] { (-1.5f, 0.5f, 0.4f), (-1.1f, -0.6f, 0.45f), (-0.5f, 0.55f, 0.55f), (0f, 0f, 0.85f) })
                    k.Circle(new Vector2(r * x, r * y), r * f, Paint.Radial(s.Core, s.Glow, new Vector2(r * x, r * y), r * f), Ink);
                break;
            case EffectShape.Ash:
                // The grey puffs are painted before the glowing core, which then covers their
                // front edges.
                foreach (var (x, y, f) in new[] { (-1.6f, 0.3f, 0.55f), (-1.0f, -0.45f, 0.7f), (-0.6f, 0.5f, 0.6f) })
                    k.Circle(new Vector2(r * x, r * y), r * f, Color.FromHex("#8A8480").WithAlpha(0.9f), Ink);
                k.Circle(Vector2.Zero, r * 0.8f, Paint.Radial(s.Core, s.Glow, Vector2.Zero, r * 0.8f), Ink);
                break;
            case EffectShape.Magma:
                // Every second corner is pulled in to 0.78 of its distance to roughen the rock.
                // Seven is odd, so the first and last corners, which are neighbours, both keep
                // their full distance and the outline is not evenly toothed.
                var rock = Shapes.Regular(Vector2.Zero, r, 7, 0.3f).Select((p, i) => p * (i % 2 == 0 ? 1f : 0.78f)).ToArray();
                k.Polygon(Paint.Radial(Color.FromHex("#5A2A1A"), Color.FromHex("#1E1010"), new Vector2(r * 0.3f, -r * 0.3f), r * 1.2f), Ink, rock);
                // The two cracks share the origin as an end or a bend, so they read as one
                // branching seam.
                k.Line(r * 0.16f, s.Glow, new Vector2(-r * 0.6f, -r * 0.3f), new Vector2(0f, 0f), new Vector2(r * 0.5f, -r * 0.45f));
                k.Line(r * 0.14f, s.Core, new Vector2(0f, 0f), new Vector2(r * 0.1f, r * 0.6f));
                break;
            case EffectShape.FlameSlash:
            case EffectShape.StarSlash:
                // Negating X mirrors the crescent left to right and keeps the order of its points,
                // so the outline runs round the opposite way.
                var slash = Shapes.Crescent(Vector2.Zero, r * 1.5f, r * 0.7f).Select(p => new Vector2(-p.X, p.Y)).ToArray();
                k.Polygon(Paint.Linear(Color.White, s.Glow, new Vector2(r * 1.5f, 0f), new Vector2(-r, 0f)), Ink, slash);
                // Both slashes share the blade above; the star slash only adds two small
                // unoutlined stars behind it.
                if (s.Shape == EffectShape.StarSlash)
                    foreach (var (x, y) in new[] { (-0.6f, -1.3f), (-0.9f, 1.1f) })
                        k.Polygon(s.Core, null, Shapes.Star(new Vector2(r * x, r * y), r * 0.3f, r * 0.12f, 4));
                break;
            case EffectShape.Phoenix:
                // The sign of side mirrors one wing across the flight axis: with r = 30 the second
                // corner is at (−24, −51) for −1 and (−24, 51) for 1. Both wings come before the
                // body, which hides their roots.
                foreach (var side in new[] { -1f, 1f })
                    k.Polygon(Paint.Linear(s.Core, s.Accent, Vector2.Zero, new Vector2(-r * 2f, side * r * 1.6f)), Ink,
                        new Vector2(r * 0.2f, 0f), new Vector2(-r * 0.8f, side * r * 1.7f), new Vector2(-r * 1.3f, side * r * 1.1f),
                        new Vector2(-r * 1.9f, side * r * 1.5f), new Vector2(-r * 1.2f, side * r * 0.3f));
                k.Polygon(Paint.Linear(s.Core, s.Glow, new Vector2(r, 0f), new Vector2(-r * 2f, 0f)), Ink, Teardrop(r * 0.7f, r * 2.2f));
                k.Circle(new Vector2(r * 0.25f, -r * 0.15f), r * 0.12f, Tone.Ink);
                break;
            case EffectShape.Star:
                k.Polygon(Paint.Radial(Color.White, s.Glow, Vector2.Zero, r), Ink, Shapes.Star(Vector2.Zero, r, r * 0.45f, 5));
                foreach (var (x, y) in new[] { (-1.5f, -0.8f), (-1.9f, 0.6f) })
                    k.Polygon(s.Core, null, Shapes.Star(new Vector2(r * x, r * y), r * 0.28f, r * 0.1f, 4));
                break;
            case EffectShape.Comet:
                // The tail narrows from 1.6r wide at the origin, the width of the head, to 0.3r at
                // −4r, where its paint is fully transparent. It has no outline, which would show
                // up the faded end, and the head is painted over its wide end.
                k.Polygon(Paint.Linear(s.Glow.WithAlpha(0.9f), s.Glow.WithAlpha(0f), Vector2.Zero, new Vector2(-r * 4f, 0f)), null,
                    new Vector2(0f, -r * 0.8f), new Vector2(-r * 4f, -r * 0.15f), new Vector2(-r * 4f, r * 0.15f), new Vector2(0f, r * 0.8f));
                k.Circle(Vector2.Zero, r * 0.8f, Paint.Radial(Color.White, s.Glow, new Vector2(r * 0.2f, -r * 0.2f), r), Ink);
                break;
            case EffectShape.Moon:
                k.Polygon(Paint.Linear(Color.White, s.Glow, new Vector2(0f, -r), new Vector2(0f, r)), Ink,
                    Shapes.Crescent(Vector2.Zero, r * 1.1f, r * 0.6f).Select(p => new Vector2(-p.X, p.Y)).ToArray());
                break;
            case EffectShape.Nebula:
                k.Circle(Vector2.Zero, r, Paint.Radial(s.Core, s.Glow, new Vector2(r * 0.3f, -r * 0.3f), r * 1.3f), Ink);
                k.Line(r * 0.18f, Color.White.WithAlpha(0.8f), Shapes.SmoothOpen([new Vector2(-r * 0.6f, r * 0.2f), new Vector2(-r * 0.1f, -r * 0.5f), new Vector2(r * 0.55f, -r * 0.1f), new Vector2(r * 0.1f, r * 0.45f)], 4));
                k.Polygon(Color.White, null, Shapes.Star(new Vector2(r * 0.2f, r * 0.05f), r * 0.3f, r * 0.1f, 4));
                break;
            case EffectShape.Void:
                // The thick glowing stroke makes the rim, 0.28r wide, around a disc of plain ink.
                k.Circle(Vector2.Zero, r, Tone.Ink, new Stroke(s.Glow, r * 0.28f));
                k.Ellipse(Vector2.Zero, new Vector2(r * 1.6f, r * 0.45f), null, new Stroke(s.Core.WithAlpha(0.9f), r * 0.12f));
                k.Circle(new Vector2(r * 0.3f, -r * 0.3f), r * 0.15f, s.Core);
                break;
            case EffectShape.Nova:
                k.Polygon(Paint.Radial(Color.White, s.Glow, Vector2.Zero, r * 1.3f), null, Shapes.Star(Vector2.Zero, r * 1.4f, r * 0.3f, 8));
                k.Circle(Vector2.Zero, r * 0.6f, Paint.Radial(Color.White, s.Core, Vector2.Zero, r * 0.6f), Ink);
                break;
            // Takes any shape without a case of its own, so a new EffectShape value still draws a
            // soft blob with two crumbs instead of failing.
            default:
                k.Polygon(Paint.Radial(s.Core, s.Glow, Vector2.Zero, r * 1.2f), Ink, Shapes.Smooth(Shapes.Star(Vector2.Zero, r * 1.1f, r * 0.75f, 7), 3));
                foreach (var (x, y, f) in new[] { (-1.5f, -0.5f, 0.22f), (-1.9f, 0.4f, 0.16f) })
                    k.Circle(new Vector2(r * x, r * y), r * f, s.Glow, Ink);
                break;
        }
        return k;
    }

    /// <summary>A soft glow disc, so effects read over any background.</summary>
    public static void Halo(Sketch k, EffectStyle s, float radius) =>
        k.Circle(Vector2.Zero, radius, Paint.Radial(s.Haze(0.55f), s.Haze(0f), Vector2.Zero, radius));

    // A round head at the origin with a pointed tail trailing to −x.
    private static Vector2[] Teardrop(float r, float length) => Shapes.Smooth(
    [
        new(r, 0f), new(r * 0.7f, r * 0.72f), new(0f, r), new(-length * 0.5f, r * 0.55f), new(-length, 0f),
        new(-length * 0.5f, -r * 0.55f), new(0f, -r), new(r * 0.7f, -r * 0.72f),
    ], 4);
}
