/*
 * Draws the hips around the origin in the palette's bottom colour, then lets the outfit add a
 * garment in its top colour. The garment goes into the same sketch after the hips and so covers
 * them. Its length is a share of m.Leg, which keeps the hem at the same place on long and short
 * legs.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>The hips, drawn over the tops of both thighs; robes and aprons hang from here.</summary>
public static class PelvisDrawing
{
    /// <summary>The hips in the look's outfit.</summary>
    public static Sketch Draw(HeroLook look, FigureMetrics m)
    {
        var p = look.Palette;
        var w = m.Build.Hips;
        var limb = m.Limb;
        var sketch = new Sketch();
        sketch.Polygon(PartPaint.Across(p.Bottom, w * 0.5f), PartPaint.Ink, Shapes.Smooth(
        [
            new(-w * 0.46f, -10f), new(w * 0.44f, -12f), new(w * 0.5f, limb * 0.5f), new(0f, limb * 0.9f), new(-w * 0.5f, limb * 0.5f),
        ], 4));
        // Outfits without a case here keep the plain hip shape.
        switch (look.Outfit)
        {
            case Outfit.Robe:
                // Skirt to mid-thigh, split at the front so kicks still read.
                sketch.Polygon(PartPaint.Across(p.Top, w * 0.6f), PartPaint.Ink, Shapes.Smooth(
                [
                    new(-w * 0.48f, -8f), new(w * 0.05f, -10f), new(-w * 0.05f, m.Leg * 0.75f), new(-w * 0.62f, m.Leg * 0.7f),
                ], 4));
                // The trim keeps 0.04 of the leg above the hem: 0.66 and 0.71 against corners at
                // 0.7 and 0.75.
                sketch.Line(5f, p.Accent, new Vector2(-w * 0.6f, m.Leg * 0.66f), new Vector2(-w * 0.06f, m.Leg * 0.71f));
                break;
            case Outfit.Apron:
                // Spans back and front, unlike the split skirt, so it has to end higher up the
                // thigh.
                sketch.Polygon(PartPaint.Down(p.Top, -8f, m.Leg * 0.6f), PartPaint.Ink, Shapes.Smooth(
                [
                    new(-w * 0.36f, -10f), new(w * 0.44f, -10f), new(w * 0.42f, m.Leg * 0.55f), new(-w * 0.3f, m.Leg * 0.6f),
                ], 4));
                break;
            case Outfit.Armour:
                // Tassets over the hips.
                sketch.Polygon(PartPaint.Across(p.Top, w * 0.5f), PartPaint.Ink, Shapes.Smooth(
                [
                    new(-w * 0.5f, -6f), new(w * 0.5f, -8f), new(w * 0.46f, m.Leg * 0.35f), new(-w * 0.52f, m.Leg * 0.33f),
                ], 3));
                sketch.Line(4f, p.Accent, new Vector2(-w * 0.5f, m.Leg * 0.28f), new Vector2(w * 0.46f, m.Leg * 0.3f));
                break;
        }
        return sketch;
    }
}
