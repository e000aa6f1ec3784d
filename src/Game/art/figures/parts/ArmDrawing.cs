/*
 * Draws one arm as two sketches, one per rig bone, so the elbow can bend: Upper runs from the
 * shoulder and Lower from the elbow, both starting at their own origin and ending at (0, m.Arm).
 * FigureRigBuilder hangs the forearm bone at that end point and layers it above the upper arm, so
 * the lengths here and there have to agree. In both methods the outfit picks shapes and colours,
 * and later shapes cover earlier ones. Lower finishes by adding the hand, whose look depends on
 * the prop first and the outfit second.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>Upper arms, forearms and hands, drawn hanging down (+y) from their joints.</summary>
public static class ArmDrawing
{
    /// <summary>The upper arm with its sleeve or shoulder plate.</summary>
    public static Sketch Upper(HeroLook look, FigureMetrics m, bool far)
    {
        var p = look.Palette;
        var r0 = m.Limb * 0.62f;
        var r1 = m.Limb * 0.5f;
        var sketch = new Sketch();
        // An apron leaves the arm bare; the Gi also starts from the cloth colour here, because its
        // bare part is painted on afterwards.
        var sleeve = look.Outfit switch
        {
            Outfit.Apron => p.Skin,
            _ => p.Top,
        };
        sketch.Taper(Vector2.Zero, new Vector2(0f, m.Arm), r0, r1, PartPaint.Across(sleeve, r0, far), PartPaint.Ink);
        switch (look.Outfit)
        {
            // Skin starts at 55% of the arm with radius 0.85 * 0.62 = 0.527 of m.Limb, a little
            // under the sleeve's width there (about 0.55), so the sleeve's edge shows around it.
            case Outfit.Gi:
                // Short sleeve over a bare upper arm.
                sketch.Taper(new Vector2(0f, m.Arm * 0.55f), new Vector2(0f, m.Arm), r0 * 0.85f, r1, PartPaint.Across(p.Skin, r0, far), PartPaint.Fine);
                break;
            case Outfit.Armour:
                sketch.Polygon(PartPaint.Across(Tone.Darker(p.Top, 0.1f), r0 * 1.6f, far), PartPaint.Ink, Shapes.Smooth(
                [
                    new(-r0 * 1.5f, m.Limb * 0.1f), new(-r0 * 1.1f, -r0 * 1.0f), new(r0 * 0.9f, -r0 * 1.15f),
                    new(r0 * 1.55f, m.Limb * 0.05f), new(r0 * 1.2f, m.Arm * 0.42f), new(-r0 * 1.2f, m.Arm * 0.42f),
                ], 4));
                sketch.Line(m.Limb * 0.22f, PartPaint.Flat(p.Accent, far), new Vector2(-r0 * 1.15f, m.Arm * 0.36f), new Vector2(r0 * 1.15f, m.Arm * 0.36f));
                break;
            case Outfit.Suit:
                sketch.Line(m.Limb * 0.2f, PartPaint.Flat(p.Accent, far), new Vector2(-r0 * 0.9f, m.Arm * 0.2f), new Vector2(r0 * 0.9f, m.Arm * 0.2f));
                break;
        }
        return sketch;
    }

    /// <summary>The forearm and its hand (or what covers it).</summary>
    public static Sketch Lower(HeroLook look, FigureMetrics m, bool far)
    {
        var p = look.Palette;
        var r0 = m.Limb * 0.52f;
        var r1 = m.Limb * 0.44f;
        var sketch = new Sketch();
        var end = new Vector2(0f, m.Arm);
        switch (look.Outfit)
        {
            case Outfit.Robe:
                // The bare forearm goes first because the sleeve's hem stops at about 80% of its
                // length, leaving the wrist in view.
                sketch.Taper(Vector2.Zero, end, r0, r1, PartPaint.Across(p.Skin, r0, far), PartPaint.Ink);
                // A wide sleeve flaring towards the wrist.
                sketch.Polygon(PartPaint.Across(p.Top, r0 * 1.8f, far), PartPaint.Ink, Shapes.Smooth(
                [
                    new(-r0 * 1.05f, -r0 * 0.4f), new(r0 * 1.05f, -r0 * 0.4f), new(r0 * 1.9f, m.Arm * 0.78f), new(-r0 * 1.7f, m.Arm * 0.82f),
                ], 4));
                sketch.Line(m.Limb * 0.26f, PartPaint.Flat(p.Accent, far), new Vector2(-r0 * 1.6f, m.Arm * 0.76f), new Vector2(r0 * 1.8f, m.Arm * 0.72f));
                break;
            case Outfit.Armour:
                sketch.Taper(Vector2.Zero, end, r0 * 1.1f, r1 * 1.2f, PartPaint.Across(Tone.Darker(p.Top, 0.12f), r0, far), PartPaint.Ink);
                sketch.Line(m.Limb * 0.2f, PartPaint.Flat(p.Accent, far), new Vector2(-r1 * 1.1f, m.Arm * 0.72f), new Vector2(r1 * 1.1f, m.Arm * 0.72f));
                break;
            case Outfit.Suit:
                sketch.Taper(Vector2.Zero, end, r0, r1, PartPaint.Across(p.Top, r0, far), PartPaint.Ink);
                sketch.Taper(new Vector2(0f, m.Arm * 0.62f), end, r1 * 1.2f, r1 * 1.15f, PartPaint.Across(p.Boots, r0, far), PartPaint.Fine);
                break;
            default:
                sketch.Taper(Vector2.Zero, end, r0, r1, PartPaint.Across(p.Skin, r0, far), PartPaint.Ink);
                break;
        }
        // Tested apart from the outfit, so wraps lie over whichever sleeve was drawn above.
        if (look.Prop == HeldProp.Wraps)
        {
            // Cloth wraps from the wrist up the forearm.
            var wrap = PartPaint.Flat(p.Accent, far);
            for (var i = 0; i < 3; i++)
            {
                // Gives bands at 0.6, 0.74 and 0.88 of the forearm; the opposite y offsets tilt
                // them up towards +x.
                var y = m.Arm * (0.6f + i * 0.14f);
                sketch.Line(m.Limb * 0.2f, wrap, new Vector2(-r1 * 1.05f, y + m.Limb * 0.12f), new Vector2(r1 * 1.05f, y - m.Limb * 0.12f));
            }
        }
        // Added last so the hand covers the end of the sleeve or wraps; it is already in forearm
        // space, hence the identity transform.
        sketch.Append(Hand(look, m, far), Matrix3x2.Identity);
        return sketch;
    }

    private static Sketch Hand(HeroLook look, FigureMetrics m, bool far)
    {
        var p = look.Palette;
        var c = m.HandCenter;
        var sketch = new Sketch();
        if (look.Prop == HeldProp.Gauntlets)
        {
            var r = m.Hand * 1.45f;
            sketch.Circle(c + new Vector2(0f, r * 0.2f), r, PartPaint.Ball(p.Metal, c, r, far), PartPaint.Ink);
            // Glowing knuckles.
            for (var i = -1; i <= 1; i++)
                sketch.Circle(c + new Vector2(r * 0.55f, r * (0.2f + i * 0.42f)), r * 0.2f, PartPaint.Flat(p.Accent, far), PartPaint.Fine);
            // Returning here keeps the ordinary fist from being painted over the gauntlet.
            return sketch;
        }
        var glove = look.Outfit is Outfit.Suit or Outfit.Armour ? p.Boots : p.Skin;
        sketch.Circle(c, m.Hand, PartPaint.Ball(glove, c, m.Hand, far), PartPaint.Ink);
        // Knuckle crease of a closed fist.
        sketch.Line(m.Hand * 0.18f, Tone.Darker(glove, 0.45f), c + new Vector2(m.Hand * 0.15f, -m.Hand * 0.5f), c + new Vector2(m.Hand * 0.3f, m.Hand * 0.35f));
        return sketch;
    }
}
