/*
 * Builds a hero's two one-off spell templates as small rigs whose bones are whole drawings. Short
 * sends a projectile from the hand to the target and swaps it for a burst. Long gathers an orb,
 * drops it on the target, then runs six waves of pillar, ring, blast and falling drops before
 * everything fades by LongLength. Both start from a base pose and copy it for their keys, and
 * every shift is measured from the bone's own rest position. Pillar and Ring draw the parts that
 * stand on the ground.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Figures;
using Inkbrawl.Art.Looks;
using Inkbrawl.Art.Templates;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Effects;

/// <summary>A hero's spells: the short one thrown at the opponent and the long one of the special attack.</summary>
public static class SpellEffects
{
    /// <summary>Length of the long spell: it plays out within the special attack's wait.</summary>
    public const float LongLength = 5.6f;

    // Height the long spell's drops fall from.
    private const float DropHeight = -520f;

    /// <summary>The short spell: the projectile flies from the hand to the opponent and bursts.</summary>
    public static Template Short(HeroLook look) => RigTemplate.Create($"Spell_{look.Id}", () =>
    {
        var s = EffectStyle.Of(look);
        var from = ArenaLayout.Hand;
        var to = ArenaLayout.Target;
        // Projectiles are drawn flying towards +x, so the shot is turned to the line from hand to
        // target; the burst keeps its own orientation.
        var heading = EffectRig.Heading(from, to);
        const string shot = "shot", burst = "burst";
        var start = PoseBuilder.Of().Turn(shot, heading).Scale(shot, 0.3f).Fade(shot, 0f).Scale(burst, 0.2f).Fade(burst, 0f);
        // The shot lands at 0.5 s and gives way to the burst by 0.54 s. The shift is kept in that
        // key so the shot fades on the target; the last key drops it while the shot is invisible.
        return EffectRig.Build(
            [(shot, from, ProjectileDrawing.Draw(s, 30f)), (burst, to, BurstDrawing.Draw(s, 70f))],
            0.9f, false,
            (0f, start),
            (0.08f, start.Copy().Scale(shot, 1f).Fade(shot, 1f)),
            (0.5f, start.Copy().Scale(shot, 1.15f).Fade(shot, 1f).Shift(shot, to.X - from.X, to.Y - from.Y)),
            (0.54f, start.Copy().Fade(shot, 0f).Shift(shot, to.X - from.X, to.Y - from.Y).Scale(burst, 1f).Fade(burst, 1f)),
            (0.9f, start.Copy().Fade(shot, 0f).Scale(burst, 1.45f).Fade(burst, 0f)));
    }, rig => RigTemplate.States(rig, EffectRig.Play), RigRole.OneOff);

    /// <summary>The long spell: power gathers above the caster, falls on the opponent and erupts there in waves.</summary>
    public static Template Long(HeroLook look) => RigTemplate.Create($"SpellLong_{look.Id}", () =>
    {
        var s = EffectStyle.Of(look);
        var gather = ArenaLayout.Gathering;
        var to = ArenaLayout.Target;
        // Pillar and ring stand at y = 0, directly below the target, while the blast sits at the
        // target itself.
        var ground = new Vector2(to.X, 0f);
        const string orb = "orb", pillar = "pillar", ring = "ring", blast = "blast", drop = "drop";
        var fall = to - gather;
        // The orb starts at scale 0 and appears by growing; the other bones are hidden by their
        // fade.
        var rest = PoseBuilder.Of().Scale(orb, 0f).Fade(pillar, 0f).Scale(pillar, 0.3f, 1f).Fade(ring, 0f).Scale(ring, 0.2f)
            .Fade(blast, 0f).Scale(blast, 0.2f).Fade(drop, 0f);
        // The orb keeps its fall offset while it fades, so it vanishes on the target and does not
        // drift back up.
        var erupting = rest.Copy().Scale(orb, 0.5f).Fade(orb, 0f).Shift(orb, fall.X, fall.Y).Fade(pillar, 0.95f).Scale(pillar, 1f, 1f)
            .Fade(ring, 1f).Scale(ring, 1f).Fade(blast, 1f).Scale(blast, 1.2f);
        var keys = new List<(float, PoseBuilder)>
        {
            (0f, rest),
            (1.1f, rest.Copy().Scale(orb, 1f).Turn(orb, 200f)),
            (1.4f, rest.Copy().Scale(orb, 1.15f).Turn(orb, 260f)),
            (1.85f, rest.Copy().Scale(orb, 0.8f).Turn(orb, 330f).Shift(orb, fall.X, fall.Y)),
            (2.05f, erupting),
        };
        // Waves: the pillar swells and the blast pulses while drops keep falling on the target.
        var dropFall = to.Y - DropHeight;
        // Wave i starts at 2.1 + 0.5i, so the sixth starts at 4.6 s and its last key is at 5.05 s,
        // before the closing key at 5.6 s. A seventh would still end at 5.55 s, but an eighth
        // would run past the length.
        for (var i = 0; i < 6; i++)
        {
            var t = 2.1f + 0.5f * i;
            // Even waves widen the pillar and ring and shrink the blast, odd waves do the reverse,
            // so the blast pulses against the other two.
            var swell = erupting.Copy().Scale(pillar, i % 2 == 0 ? 1.15f : 0.9f, 1f).Scale(blast, i % 2 == 0 ? 0.95f : 1.2f).Scale(ring, i % 2 == 0 ? 1.3f : 0.95f);
            keys.Add((t, swell.Copy()));
            keys.Add((t + 0.05f, swell.Copy().Fade(drop, 1f)));
            keys.Add((t + 0.4f, swell.Copy().Fade(drop, 1f).Shift(drop, 0f, dropFall)));
            // The drop fades out at the bottom, which leaves 0.05 s before the next wave's first
            // key to bring it back to the top unseen: 2.55 to 2.6 s after the first wave.
            keys.Add((t + 0.45f, swell.Copy().Shift(drop, 0f, dropFall)));
        }
        // The pillar narrows to a tenth while ring and blast spread to 1.6, all fading to 0; rest
        // already holds the fade for pillar, blast and drop.
        keys.Add((LongLength, rest.Copy().Fade(orb, 0f).Scale(pillar, 0.1f, 1f).Fade(ring, 0f).Scale(ring, 1.6f).Scale(blast, 1.6f)));
        return EffectRig.Build(
        [
            (ring, ground, Ring(s)),
            (pillar, ground, Pillar(s)),
            (blast, to, BurstDrawing.Draw(s, 90f)),
            (drop, new Vector2(to.X - 20f, DropHeight), ProjectileDrawing.Draw(s, 20f).Append(ProjectileDrawing.Draw(s, 14f), Matrix3x2.CreateTranslation(60f, -90f))),
            (orb, gather, ProjectileDrawing.Draw(s, 46f)),
        ], LongLength, false, keys.ToArray());
    }, rig => RigTemplate.States(rig, EffectRig.Play), RigRole.OneOff);

    // A column of the hero's element rising from the ground at the opponent's feet.
    private static Sketch Pillar(EffectStyle s)
    {
        var k = new Sketch();
        const float height = 520f;
        // Up is negative y. The column starts 10 units below the ground line, is widest halfway up
        // and narrows to 80 units at 520.
        var body = Shapes.Smooth([new(-70f, 10f), new(-95f, -height * 0.5f), new(-40f, -height), new(40f, -height), new(95f, -height * 0.5f), new(70f, 10f)], 5);
        k.Polygon(Paint.Linear(s.Haze(0.8f), s.Haze(0f), Vector2.Zero, new Vector2(0f, -height)), null, body);
        // The bright core is narrower and stops at 0.9 of the height, 468 units, so the haze shows
        // around and above it.
        var core = Shapes.Smooth([new(-30f, 6f), new(-45f, -height * 0.45f), new(0f, -height * 0.9f), new(45f, -height * 0.45f), new(30f, 6f)], 5);
        k.Polygon(Paint.Linear(s.Core.WithAlpha(0.95f), s.Core.WithAlpha(0f), Vector2.Zero, new Vector2(0f, -height * 0.9f)), null, core);
        // Ember Fall gets three flames at the base; any other world gets four stars up the column.
        if (s.World == HeroWorld.EmberFall)
            foreach (var (x, h) in new[] { (-55f, 130f), (0f, 190f), (55f, 120f) })
                k.Polygon(Paint.Linear(s.Core, s.Glow.WithAlpha(0.4f), new Vector2(x, 0f), new Vector2(x, -h)), null, Shapes.Flame(new Vector2(x, 0f), 60f, h));
        else
            foreach (var (x, y) in new[] { (-50f, -120f), (35f, -230f), (-20f, -340f), (45f, -420f) })
                k.Polygon(Color.White.WithAlpha(0.9f), null, Shapes.Star(new Vector2(x, y), 14f, 5f, 4));
        return k;
    }

    // A shock ring on the ground.
    private static Sketch Ring(EffectStyle s) => new Sketch()
        .Ellipse(Vector2.Zero, new Vector2(150f, 34f), s.Haze(0.35f), new Stroke(s.Core.WithAlpha(0.9f), 6f));
}
