/*
 * Builds two looping effect rigs from a hero's look: a body glow with four rising pieces, and a
 * ground ring with drifting motes. Both draw their pieces as sketches around each bone's own
 * origin, then move, scale and fade those bones through keyed poses handed to EffectRig.Build. The
 * style's world picks the shapes in Glow and Riser, while the motion is the same for each world.
 * First and last poses match in both, so the loops close without a jump.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Figures;
using Inkbrawl.Art.Looks;
using Inkbrawl.Art.Templates;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Effects;

/// <summary>Auras: the power glow a hero wears, and the faint mark always under its feet.</summary>
public static class AuraEffects
{
    /// <summary>The aura: a pulsing glow around the body with the world's element rising through it.</summary>
    public static Template Aura(HeroLook look) => RigTemplate.Create($"Aura_{look.Id}", () =>
    {
        var s = EffectStyle.Of(look);
        var height = look.Build.Height;
        // Up is negative y and the feet are at the origin, so this puts the glow's bone near
        // mid-body, and its pulse scales about that point.
        var body = new Vector2(0f, -height * 0.48f);
        const string glow = "glow";
        var risers = new[] { "rise0", "rise1", "rise2", "rise3" };
        var spots = new[] { new Vector2(-60f, -40f), new Vector2(50f, -70f), new Vector2(-20f, -150f), new Vector2(70f, -10f) };
        // List order is drawing order: the glow comes first so the risers show in front of it.
        var bones = new List<(string, Vector2, Sketch)> { (glow, body, Glow(s, height)) };
        for (var i = 0; i < risers.Length; i++) bones.Add((risers[i], spots[i], Riser(s)));
        // The pose at a phase of the loop, 0 to 1. Each term repeats after a whole phase, so At(0)
        // and At(1) agree. The glow is brightest at phase 0, falls to 0.64 at the half, and is
        // largest at the quarter.
        PoseBuilder At(float phase)
        {
            var p = PoseBuilder.Of().Scale(glow, 1f + 0.06f * MathF.Sin(phase * MathF.Tau)).Fade(glow, 0.82f + 0.18f * MathF.Cos(phase * MathF.Tau));
            for (var i = 0; i < risers.Length; i++)
            {
                // Each riser climbs and fades over the loop, a quarter out of step with the next.
                var u = (phase + i * 0.25f) % 1f;
                // Zero at both ends of the climb, which hides the riser's jump from the top back
                // to its start. Riser 1 at phase 0.75 has u = 0, so it restarts there unseen.
                var fade = MathF.Sin(u * MathF.PI);
                p.Shift(risers[i], 0f, -height * 0.55f * u).Fade(risers[i], fade * fade).Scale(risers[i], 1.1f - 0.5f * u);
            }
            return p;
        }
        // A multiple of four, so each riser's quarter offset is exactly 4 steps and its restart
        // falls on a key. In the step before it, the squared fade is already down to about 0.04,
        // so the quick drop back barely shows.
        const int steps = 16;
        var keys = Enumerable.Range(0, steps + 1).Select(i => (i / (float)steps * 1.2f, At(i / (float)steps))).ToArray();
        // The keys already sample the curves every 0.075 seconds, so they are joined linearly;
        // easing between them would make the motion falter at each key.
        return EffectRig.Build(bones, 1.2f, true, smooth: false, keys);
    }, rig => RigTemplate.States(rig, EffectRig.Play), RigRole.LoopingEffect);

    /// <summary>The permanent effect: a soft ring of the world's colour on the ground, breathing slowly.</summary>
    public static Template Permanent(HeroLook look) => RigTemplate.Create($"AuraPermanent_{look.Id}", () =>
    {
        var s = EffectStyle.Of(look);
        const string ground = "ground", mote = "mote";
        var disc = new Sketch()
            .Ellipse(Vector2.Zero, new Vector2(96f, 20f), Paint.Radial(s.Haze(0.5f), s.Haze(0f), Vector2.Zero, 96f))
            .Ellipse(Vector2.Zero, new Vector2(70f, 13f), Tone.Ink.WithAlpha(0.35f))
            .Ellipse(Vector2.Zero, new Vector2(84f, 17f), null, new Stroke(s.Core.WithAlpha(0.55f), 2.5f));
        var motes = new Sketch()
            .Circle(new Vector2(-50f, 0f), 3.5f, s.Core)
            .Circle(new Vector2(40f, -12f), 3f, s.Glow)
            .Circle(new Vector2(10f, -4f), 2.5f, s.Core);
        // The motes are invisible in the rest pose, which serves as both first and last key.
        var rest = PoseBuilder.Of().Scale(ground, 0.94f).Fade(mote, 0f);
        // The motes rise 70 units in the first half and are faded out by 1.2 seconds. They return
        // to the ground during the second half with zero fade at both keys, so only the ring is
        // seen settling back.
        return EffectRig.Build([(ground, Vector2.Zero, disc), (mote, Vector2.Zero, motes)], 2.4f, true,
            (0f, rest),
            (0.6f, rest.Copy().Scale(ground, 1f).Fade(mote, 0.9f).Shift(mote, 0f, -30f)),
            (1.2f, rest.Copy().Scale(ground, 1.05f).Fade(mote, 0f).Shift(mote, 0f, -70f)),
            (2.4f, rest));
    }, rig => RigTemplate.States(rig, EffectRig.Play), RigRole.LoopingEffect);

    // The glow takes the world's shape: a flame wrapped round the body, a starlit halo with an orbit, or a plain haze.
    private static Sketch Glow(EffectStyle s, float height)
    {
        // Half-extents, so the haze is 0.84 of the height wide and 1.24 tall, reaching past head
        // and feet.
        var radii = new Vector2(height * 0.42f, height * 0.62f);
        var k = new Sketch();
        switch (s.World)
        {
            case HeroWorld.EmberFall:
                // The bone sits 0.48 of the height above the ground, so 0.46 down from it sets the
                // flame's base just above the feet. Changing the bone's position in Aura means
                // changing this too.
                var feet = new Vector2(0f, height * 0.46f);
                // The gradient is clear at 1.25 heights, short of the tip at 1.3, so the flame
                // dissolves before its point. The inner flame below does the same at 0.8 of 0.85.
                k.Polygon(Paint.Linear(s.Haze(0.6f), s.Haze(0f), feet, feet - new Vector2(0f, height * 1.25f)), null, Shapes.Smooth(Shapes.Flame(feet, height * 0.8f, height * 1.3f), 4));
                k.Polygon(Paint.Linear(s.Core.WithAlpha(0.3f), s.Core.WithAlpha(0f), feet, feet - new Vector2(0f, height * 0.8f)), null, Shapes.Smooth(Shapes.Flame(feet, height * 0.5f, height * 0.85f), 4));
                break;
            case HeroWorld.StarWarden:
                k.Ellipse(Vector2.Zero, radii, Paint.Radial(s.Haze(0.5f), s.Haze(0f), Vector2.Zero, radii.Y));
                k.Ellipse(new Vector2(0f, radii.Y * 0.25f), new Vector2(radii.X * 1.15f, radii.X * 0.28f), null, new Stroke(s.Core.WithAlpha(0.55f), 3f));
                break;
            default:
                k.Ellipse(Vector2.Zero, radii, Paint.Radial(s.Haze(0.5f), s.Haze(0f), Vector2.Zero, radii.Y));
                break;
        }
        return k;
    }

    /// <summary>
    /// One rising piece, drawn about its own origin because the bone supplies position, climb and
    /// shrinking. In the star and default cases the translucent halo is added last and so lies over
    /// the solid centre.
    /// </summary>
    private static Sketch Riser(EffectStyle s)
    {
        var k = new Sketch();
        if (s.World == HeroWorld.EmberFall)
            k.Polygon(Paint.Linear(s.Core, s.Glow.WithAlpha(0.2f), Vector2.Zero, new Vector2(0f, -40f)), null, Shapes.Flame(Vector2.Zero, 22f, 44f));
        else if (s.World == HeroWorld.StarWarden)
            k.Polygon(Color.White, null, Shapes.Star(Vector2.Zero, 11f, 4f, 4)).Circle(Vector2.Zero, 16f, Paint.Radial(s.Haze(0.6f), s.Haze(0f), Vector2.Zero, 16f));
        else
            k.Circle(Vector2.Zero, 7f, s.Glow).Circle(Vector2.Zero, 14f, Paint.Radial(s.Haze(0.5f), s.Haze(0f), Vector2.Zero, 14f));
        return k;
    }
}
