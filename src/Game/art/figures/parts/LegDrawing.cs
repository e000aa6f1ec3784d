/*
 * Draws a leg as two sketches, the thigh and the shin with its boot, each with its own upper joint
 * at the origin. The thigh ends with the radius the shin starts with, 0.56 of the limb, so
 * changing only one leaves a step at the knee. The far flag goes into each fill, while the ink
 * outline stays the same.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>Thighs, shins and feet, drawn hanging down (+y) from their joints, toes to +x.</summary>
public static class LegDrawing
{
    /// <summary>The thigh.</summary>
    public static Sketch Thigh(HeroLook look, FigureMetrics m, bool far)
    {
        var r0 = m.Limb * 0.72f;
        var r1 = m.Limb * 0.56f;
        var sketch = new Sketch();
        sketch.Taper(Vector2.Zero, new Vector2(0f, m.Leg), r0, r1, PartPaint.Across(look.Palette.Bottom, r0, far), PartPaint.Ink);
        // The guard sits 0.2 of r1 forward, so it spans −0.75 to 1.15 of r1 and bulges past the
        // knee in front.
        if (look.Outfit == Outfit.Armour)
        {
            // Knee guard.
            sketch.Circle(new Vector2(r1 * 0.2f, m.Leg), r1 * 0.95f, PartPaint.Ball(look.Palette.Top, new Vector2(0f, m.Leg), r1, far), PartPaint.Ink);
        }
        return sketch;
    }

    /// <summary>The shin, its boot and the foot.</summary>
    public static Sketch Shin(HeroLook look, FigureMetrics m, bool far)
    {
        var p = look.Palette;
        var r0 = m.Limb * 0.56f;
        var r1 = m.Limb * 0.46f;
        // Stops the shin above the sole to leave height for the foot: a leg of 60 and a limb of 20
        // give 51.
        var ankle = m.Leg - m.Limb * 0.45f;
        var sketch = new Sketch();
        sketch.Taper(Vector2.Zero, new Vector2(0f, ankle), r0, r1, PartPaint.Across(p.Bottom, r0, far), PartPaint.Ink);
        var bootTop = m.Leg * 0.52f;
        var toe = m.Limb * 1.55f;
        sketch.Polygon(PartPaint.Down(p.Boots, bootTop, m.Leg, far), PartPaint.Ink, Shapes.Smooth(
        [
            new(-r1 * 1.15f, bootTop), new(r1 * 1.15f, bootTop), new(r1 * 1.05f, ankle - m.Limb * 0.2f),
            new(toe, m.Leg - m.Limb * 0.35f), new(toe + m.Limb * 0.1f, m.Leg), new(-r1 * 1.2f, m.Leg),
        ], 4));
        // Cuff at the boot's top.
        sketch.Line(m.Limb * 0.24f, PartPaint.Flat(p.Accent, far), new Vector2(-r1 * 1.15f, bootTop + m.Limb * 0.1f), new Vector2(r1 * 1.15f, bootTop + m.Limb * 0.1f));
        return sketch;
    }
}
