/*
 * Adds hair to a head sketch in two passes, because the skull has to lie between them. HeadDrawing
 * calls Behind before it draws the neck and skull, and Front after the face and beard. Both take
 * the head's centre c and radius r and place points as multiples of r, with +x towards the face
 * and negative y upwards. Front skips hair under covering headwear, while Behind ignores headwear,
 * so a ponytail or long hair is drawn even with a helm.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>Hair styles: what falls behind the head and what sits on it.</summary>
public static class HairDrawing
{
    /// <summary>Whether the headwear hides the hair on top of the head.</summary>
    public static bool IsCovered(Headwear headwear) =>
        headwear is Headwear.Hood or Headwear.PointedHood or Headwear.HornedHelm or Headwear.CrestedHelm or Headwear.SlitHelm or Headwear.BubbleHelm;

    /// <summary>Hair that hangs behind the head and neck.</summary>
    public static void Behind(Sketch sketch, HeroLook look, Vector2 c, float r)
    {
        // Styles other than the two below add nothing here and exist in Front alone.
        var fill = PartPaint.Across(look.Palette.Hair, r * 1.5f);
        switch (look.Hair)
        {
            case Hair.Ponytail:
                sketch.Polygon(fill, PartPaint.Ink, Shapes.Smooth(
                [
                    c + new Vector2(-r * 0.7f, -r * 0.7f), c + new Vector2(-r * 1.6f, -r * 0.5f), c + new Vector2(-r * 2.3f, r * 0.4f),
                    c + new Vector2(-r * 2.1f, r * 1.6f), c + new Vector2(-r * 1.7f, r * 0.6f), c + new Vector2(-r * 1.1f, r * 0.1f), c + new Vector2(-r * 0.6f, -r * 0.1f),
                ], 5));
                // Drawn after the tail so the tie sits on top of its root.
                sketch.Circle(c + new Vector2(-r * 0.95f, -r * 0.45f), r * 0.22f, look.Palette.Accent, PartPaint.Fine);
                break;
            case Hair.Long:
                sketch.Polygon(fill, PartPaint.Ink, Shapes.Smooth(
                [
                    c + new Vector2(r * 0.2f, -r * 1.0f), c + new Vector2(-r * 0.95f, -r * 0.75f), c + new Vector2(-r * 1.35f, r * 0.5f),
                    c + new Vector2(-r * 1.3f, r * 2.2f), c + new Vector2(-r * 0.6f, r * 2.5f), c + new Vector2(-r * 0.3f, r * 1.2f), c + new Vector2(r * 0.3f, r * 0.4f),
                ], 5));
                break;
        }
    }

    /// <summary>Hair on the head, over the skull.</summary>
    public static void Front(Sketch sketch, HeroLook look, Vector2 c, float r)
    {
        // The None test is needed because the default case below would otherwise give a bald hero
        // a cap of hair.
        if (IsCovered(look.Headwear) || look.Hair == Hair.None) return;
        var fill = PartPaint.Ball(look.Palette.Hair, c, r);
        switch (look.Hair)
        {
            case Hair.Spiky:
                // Corners go in without Shapes.Smooth, which keeps the spikes sharp, and the
                // outline covers the top of the skull by itself, so Cap is not called.
                sketch.Polygon(fill, PartPaint.Ink,
                    c + new Vector2(r * 0.75f, -r * 0.45f), c + new Vector2(r * 1.05f, -r * 0.95f), c + new Vector2(r * 0.45f, -r * 0.95f),
                    c + new Vector2(r * 0.55f, -r * 1.6f), c + new Vector2(r * 0.0f, -r * 1.1f), c + new Vector2(-r * 0.2f, -r * 1.75f),
                    c + new Vector2(-r * 0.45f, -r * 1.1f), c + new Vector2(-r * 1.1f, -r * 1.45f), c + new Vector2(-r * 0.9f, -r * 0.7f),
                    c + new Vector2(-r * 1.55f, -r * 0.45f), c + new Vector2(-r * 1.0f, -r * 0.05f), c + new Vector2(-r * 1.3f, r * 0.35f),
                    c + new Vector2(-r * 0.8f, r * 0.4f), c + new Vector2(-r * 0.3f, -r * 0.35f), c + new Vector2(r * 0.3f, -r * 0.6f));
                break;
            case Hair.TopKnot:
                Cap(sketch, fill, c, r);
                // The knot's centre is 1.2r up and its radius 0.38r, so its lowest point at 0.82r
                // dips into the cap, which reaches about 1.08r.
                sketch.Circle(c + new Vector2(-r * 0.25f, -r * 1.2f), r * 0.38f, fill, PartPaint.Ink);
                break;
            case Hair.Swept:
                Cap(sketch, fill, c, r);
                sketch.Polygon(fill, PartPaint.Ink, Shapes.Smooth(
                [
                    c + new Vector2(-r * 0.2f, -r * 1.0f), c + new Vector2(r * 0.9f, -r * 0.95f), c + new Vector2(r * 1.25f, -r * 0.45f),
                    c + new Vector2(r * 0.7f, -r * 0.55f), c + new Vector2(r * 0.2f, -r * 0.5f),
                ], 4));
                break;
            // Ponytail and Long land here too: the cap joins the hair that Behind has hung at the
            // back.
            default:
                Cap(sketch, fill, c, r);
                break;
        }
    }

    /// <summary>
    /// Slightly larger than the skull (1.08r against 1r at the top) so that it covers the crown;
    /// the front points stop near -0.5r to leave the forehead free.
    /// </summary>
    private static void Cap(Sketch sketch, Paint fill, Vector2 c, float r) =>
        sketch.Polygon(fill, PartPaint.Ink, Shapes.Smooth(
        [
            c + new Vector2(r * 0.75f, -r * 0.5f), c + new Vector2(r * 0.45f, -r * 1.0f), c + new Vector2(-r * 0.3f, -r * 1.08f),
            c + new Vector2(-r * 1.0f, -r * 0.55f), c + new Vector2(-r * 1.02f, r * 0.3f), c + new Vector2(-r * 0.55f, r * 0.1f),
            c + new Vector2(-r * 0.2f, -r * 0.45f), c + new Vector2(r * 0.3f, -r * 0.62f),
        ], 4));
}
