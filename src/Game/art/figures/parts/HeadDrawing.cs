/*
 * Assembles the head bone's sketch by painting from back to front into one Sketch, so the order of
 * calls in Draw decides what hides what. Back hair and the back of the headwear come first, then
 * neck, skull, ear, face and beard, and lastly front hair and the front of the headwear.
 * HairDrawing and HeadwearDrawing supply their halves around the shapes made here. They share the
 * centre c and radius r with this code, so features keep their proportions when m.Head changes.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>Neck, head, face, hair and headwear, from the neck's base (origin) upwards, face to +x.</summary>
public static class HeadDrawing
{
    /// <summary>The head with everything on it.</summary>
    public static Sketch Draw(HeroLook look, FigureMetrics m)
    {
        var p = look.Palette;
        var c = m.HeadCenter;
        var r = m.Head;
        var sketch = new Sketch();
        HairDrawing.Behind(sketch, look, c, r);
        HeadwearDrawing.Behind(sketch, look, c, r);
        // Starts 4 units below the bone's origin to overlap the torso, and is drawn before the
        // skull so that the skull hides its top.
        sketch.Capsule(new Vector2(0f, 4f), new Vector2(r * 0.1f, -m.Build.Neck - r * 0.4f), r * 0.38f, PartPaint.Across(Tone.Darker(p.Skin, 0.1f), r * 0.4f), PartPaint.Ink);
        // HeadwearDrawing.Front paints a complete metal head for this helm, so skull, ear, face
        // and beard are left out.
        if (look.Headwear != Headwear.SlitHelm)
        {
            sketch.Polygon(PartPaint.Ball(p.Skin, c, r), PartPaint.Ink, Skull(c, r));
            sketch.Ellipse(c + new Vector2(-r * 0.28f, r * 0.05f), new Vector2(r * 0.17f, r * 0.23f), Tone.Darker(p.Skin, 0.12f), PartPaint.Fine);
            Face(sketch, look, c, r);
            // After Face, because the beard's upper edge at about 0.4r lies above the mouth line
            // at 0.5r to 0.55r and covers it.
            if (look.Beard) Beard(sketch, p.Hair, c, r);
        }
        HairDrawing.Front(sketch, look, c, r);
        HeadwearDrawing.Front(sketch, look, c, r);
        return sketch;
    }

    // A head seen three-quarters: round skull, jaw reaching forward.
    private static Vector2[] Skull(Vector2 c, float r) => Shapes.Smooth(
    [
        c + new Vector2(0f, -r), c + new Vector2(r * 0.8f, -r * 0.62f), c + new Vector2(r * 1.02f, 0f), c + new Vector2(r * 0.86f, r * 0.62f),
        c + new Vector2(r * 0.35f, r * 1.02f), c + new Vector2(-r * 0.45f, r * 0.8f), c + new Vector2(-r * 0.95f, r * 0.15f), c + new Vector2(-r * 0.85f, -r * 0.55f),
    ], 5);

    private static void Face(Sketch sketch, HeroLook look, Vector2 c, float r)
    {
        var p = look.Palette;
        var hooded = look.Headwear == Headwear.Hood || look.Headwear == Headwear.PointedHood;
        if (hooded)
        {
            // A face in the hood's shadow: only glowing eyes.
            sketch.Polygon(Tone.Darker(p.Skin, 0.55f), null, Shapes.Smooth(
            [
                c + new Vector2(-r * 0.1f, -r * 0.7f), c + new Vector2(r * 0.9f, -r * 0.5f), c + new Vector2(r * 0.95f, r * 0.5f), c + new Vector2(r * 0.1f, r * 0.75f),
            ], 4));
            sketch.Ellipse(c + new Vector2(r * 0.62f, -r * 0.08f), new Vector2(r * 0.14f, r * 0.1f), p.Eyes);
            sketch.Ellipse(c + new Vector2(r * 0.22f, -r * 0.08f), new Vector2(r * 0.11f, r * 0.09f), Tone.Darker(p.Eyes, 0.15f));
            // Leaves out brows, nose and mouth, which would otherwise be drawn over the shadow.
            return;
        }
        // Eye centres that the brows below also hang from; the back eye sits nearer the middle of
        // the head and is drawn smaller, for the three-quarter view.
        var front = c + new Vector2(r * 0.6f, -r * 0.08f);
        var back = c + new Vector2(r * 0.18f, -r * 0.1f);
        if (look.Headwear == Headwear.Goggles)
        {
            sketch.Ellipse(front, new Vector2(r * 0.16f, r * 0.13f), Color.White, PartPaint.Fine);
            sketch.Circle(front + new Vector2(r * 0.05f, 0f), r * 0.08f, p.Eyes);
        }
        else
        {
            sketch.Ellipse(front, new Vector2(r * 0.12f, r * 0.15f), Color.White, PartPaint.Fine);
            sketch.Ellipse(back, new Vector2(r * 0.09f, r * 0.13f), Color.White, PartPaint.Fine);
            // Irises are shifted towards +x inside the whites, so the hero looks the way it faces.
            sketch.Ellipse(front + new Vector2(r * 0.04f, r * 0.02f), new Vector2(r * 0.075f, r * 0.11f), p.Eyes);
            sketch.Ellipse(back + new Vector2(r * 0.03f, r * 0.02f), new Vector2(r * 0.06f, r * 0.095f), p.Eyes);
        }
        // Fierce brows slanting down to the nose, a small nose and a set mouth.
        var brow = Tone.Darker(p.Hair, 0.2f);
        sketch.Line(r * 0.13f, brow, front + new Vector2(-r * 0.16f, -r * 0.27f), front + new Vector2(r * 0.18f, -r * 0.14f));
        sketch.Line(r * 0.11f, brow, back + new Vector2(-r * 0.12f, -r * 0.2f), back + new Vector2(r * 0.13f, -r * 0.14f));
        // The tip at 1.1r passes the skull's foremost point at 1.02r, so the nose shows in the
        // profile.
        sketch.Polygon(Tone.Darker(p.Skin, 0.12f), null, c + new Vector2(r * 0.86f, -r * 0.02f), c + new Vector2(r * 1.1f, r * 0.22f), c + new Vector2(r * 0.86f, r * 0.3f));
        sketch.Line(r * 0.08f, Tone.Darker(p.Skin, 0.5f), c + new Vector2(r * 0.42f, r * 0.55f), c + new Vector2(r * 0.78f, r * 0.5f));
    }

    private static void Beard(Sketch sketch, Color hair, Vector2 c, float r) =>
        sketch.Polygon(PartPaint.Across(hair, r), PartPaint.Ink, Shapes.Smooth(
        [
            c + new Vector2(-r * 0.55f, r * 0.2f), c + new Vector2(r * 0.3f, r * 0.35f), c + new Vector2(r * 0.92f, r * 0.42f),
            c + new Vector2(r * 0.7f, r * 1.0f), c + new Vector2(r * 0.2f, r * 1.45f), c + new Vector2(-r * 0.35f, r * 0.95f),
        ], 4));
}
