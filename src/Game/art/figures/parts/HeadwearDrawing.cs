/*
 * Paints headwear into the head sketch in two passes around the skull, face and hair: HeadDrawing
 * calls Behind early and Front last. Several styles are split between both, such as a hood with
 * its cloth in Behind and its rim in Front, so moving one half means moving the other. Both passes
 * switch on the look's headwear, and a style without a case adds nothing in that pass. Points are
 * multiples of the head radius r around its centre c, with +x towards the face and negative y
 * upwards. HairDrawing.IsCovered names the styles that suppress front hair.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>Headwear: the part of each hero's silhouette that tells them apart first.</summary>
public static class HeadwearDrawing
{
    /// <summary>What the headwear puts behind the head (hood backs, tails, halos).</summary>
    public static void Behind(Sketch sketch, HeroLook look, Vector2 c, float r)
    {
        var p = look.Palette;
        switch (look.Headwear)
        {
            // The tails start near x = -0.8r, inside the skull that is drawn later, so their cut
            // ends stay hidden.
            case Headwear.Headband:
                // Two tails streaming back from the knot.
                sketch.Polygon(PartPaint.Flat(p.Accent), PartPaint.Ink, c + new Vector2(-r * 0.8f, -r * 0.45f), c + new Vector2(-r * 2.0f, -r * 0.1f), c + new Vector2(-r * 1.9f, r * 0.15f), c + new Vector2(-r * 0.85f, -r * 0.2f));
                sketch.Polygon(PartPaint.Flat(Tone.Darker(p.Accent, 0.15f)), PartPaint.Ink, c + new Vector2(-r * 0.85f, -r * 0.35f), c + new Vector2(-r * 1.7f, r * 0.45f), c + new Vector2(-r * 1.5f, r * 0.6f), c + new Vector2(-r * 0.75f, -r * 0.1f));
                break;
            case Headwear.Hood:
                // The cloth reaches 1.6r back and 1.45r down, so it frames the smaller skull that
                // is painted over it later.
                sketch.Polygon(PartPaint.Across(p.Top, r * 1.5f), PartPaint.Ink, Shapes.Smooth(
                [
                    c + new Vector2(r * 0.9f, -r * 0.75f), c + new Vector2(r * 0.1f, -r * 1.35f), c + new Vector2(-r * 1.0f, -r * 1.0f),
                    c + new Vector2(-r * 1.6f, r * 0.1f), c + new Vector2(-r * 1.2f, r * 1.45f), c + new Vector2(r * 0.4f, r * 1.45f), c + new Vector2(r * 1.1f, r * 0.6f),
                ], 5));
                break;
            case Headwear.PointedHood:
                sketch.Polygon(PartPaint.Across(p.Top, r * 1.5f), PartPaint.Ink, Shapes.Smooth(
                [
                    c + new Vector2(r * 1.0f, -r * 0.6f), c + new Vector2(r * 0.4f, -r * 1.5f), c + new Vector2(-r * 0.6f, -r * 2.6f),
                    c + new Vector2(-r * 1.9f, -r * 3.2f), c + new Vector2(-r * 1.2f, -r * 1.6f), c + new Vector2(-r * 1.5f, r * 0.2f),
                    c + new Vector2(-r * 1.1f, r * 1.5f), c + new Vector2(r * 0.5f, r * 1.45f), c + new Vector2(r * 1.15f, r * 0.6f),
                ], 5));
                break;
            case Headwear.StarCrown:
                // A halo of small stars behind the head.
                sketch.Circle(c + new Vector2(-r * 0.2f, -r * 0.3f), r * 1.7f, p.Glow.WithAlpha(0.22f), new Stroke(p.GlowCore.WithAlpha(0.8f), 3f));
                for (var i = 0; i < 7; i++)
                {
                    // Runs from 1.05π to 1.95π, or 189° to 351° in steps of 27°; since y points
                    // down, these angles cover the upper half of the ring, with i = 3 straight up.
                    var a = MathF.PI * (1.05f + i * 0.15f);
                    // Uses the same centre and radius as the halo's circle, so change both
                    // together to keep the stars on the ring.
                    var at = c + new Vector2(-r * 0.2f, -r * 0.3f) + r * 1.7f * new Vector2(MathF.Cos(a), MathF.Sin(a));
                    sketch.Polygon(p.GlowCore, null, Shapes.Star(at, r * 0.22f, r * 0.09f, 4));
                }
                break;
            case Headwear.FeatherCrown:
                // A fan of flame feathers.
                for (var i = 0; i < 5; i++)
                {
                    // Gives -0.72 to 0.72 radians; taking off 0.25 at the rotation leans the whole
                    // fan backwards, from -0.97 to 0.47.
                    var tilt = (i - 2) * 0.36f;
                    var baseAt = c + new Vector2(-r * 0.2f + (i - 2) * r * 0.28f, -r * 0.75f);
                    // Shorter towards the edges: the last argument is 1.7r in the middle, 1.45r
                    // beside it and 1.2r outside.
                    var feather = Shapes.Flame(Vector2.Zero, r * 0.6f, r * (1.7f - MathF.Abs(i - 2) * 0.25f));
                    // The feather is built at the origin and rotated before it is moved, so it
                    // pivots on its own base; moving first would swing it around the sketch's
                    // origin.
                    var placed = feather.Select(q => Vector2.Transform(q, Matrix3x2.CreateRotation(tilt - 0.25f)) + baseAt).ToArray();
                    sketch.Polygon(Paint.Linear(p.GlowCore, p.Accent, baseAt, baseAt + new Vector2(0f, -r * 1.6f)), PartPaint.Ink, placed);
                }
                break;
        }
    }

    /// <summary>What the headwear puts over the head and face.</summary>
    public static void Front(Sketch sketch, HeroLook look, Vector2 c, float r)
    {
        var p = look.Palette;
        switch (look.Headwear)
        {
            case Headwear.Headband:
                // Drawn over skull and hair, with its back end near the roots of the tails from
                // Behind, so both read as one cloth.
                sketch.Polygon(PartPaint.Across(p.Accent, r), PartPaint.Ink, c + new Vector2(-r * 0.95f, -r * 0.55f), c + new Vector2(r * 0.85f, -r * 0.6f), c + new Vector2(r * 0.9f, -r * 0.35f), c + new Vector2(-r * 0.95f, -r * 0.28f));
                sketch.Circle(c + new Vector2(r * 0.25f, -r * 0.47f), r * 0.1f, p.Glow);
                break;
            case Headwear.Goggles:
                sketch.Polygon(PartPaint.Flat(p.Boots), PartPaint.Ink, c + new Vector2(-r * 1.0f, -r * 0.6f), c + new Vector2(r * 0.9f, -r * 0.7f), c + new Vector2(r * 0.95f, -r * 0.45f), c + new Vector2(-r * 0.98f, -r * 0.35f));
                foreach (var x in new[] { 0.2f, 0.62f })
                {
                    // Lenses rest on the forehead at 0.62r up, clear of the eyes near 0.08r. Their
                    // centres are 0.42r apart and their width is 0.5r, so the front lens overlaps
                    // the back one by 0.08r.
                    var at = c + new Vector2(r * x, -r * 0.62f);
                    sketch.Circle(at, r * 0.25f, PartPaint.Ball(p.Metal, at, r * 0.25f), PartPaint.Ink);
                    sketch.Circle(at, r * 0.15f, Paint.Radial(p.GlowCore, p.Glow, at - new Vector2(r * 0.05f), r * 0.2f));
                }
                break;
            case Headwear.Hood:
                // The hood's rim framing the face.
                sketch.Line(r * 0.3f, Tone.Darker(p.Top, 0.2f), Shapes.SmoothOpen([c + new Vector2(r * 0.95f, -r * 0.7f), c + new Vector2(r * 0.25f, -r * 1.1f), c + new Vector2(-r * 0.35f, -r * 0.8f), c + new Vector2(-r * 0.3f, r * 0.5f), c + new Vector2(r * 0.4f, r * 1.25f)], 4));
                sketch.Line(r * 0.12f, p.Accent, Shapes.SmoothOpen([c + new Vector2(r * 0.95f, -r * 0.88f), c + new Vector2(r * 0.2f, -r * 1.28f), c + new Vector2(-r * 0.5f, -r * 0.9f), c + new Vector2(-r * 0.48f, r * 0.5f), c + new Vector2(r * 0.3f, r * 1.4f)], 4));
                break;
            case Headwear.PointedHood:
                sketch.Line(r * 0.14f, p.Accent, Shapes.SmoothOpen([c + new Vector2(r * 1.0f, -r * 0.8f), c + new Vector2(r * 0.2f, -r * 1.2f), c + new Vector2(-r * 0.45f, -r * 0.8f), c + new Vector2(-r * 0.4f, r * 0.6f), c + new Vector2(r * 0.4f, r * 1.4f)], 4));
                // x and y are positions and s the star size, in units of r. They lie along the
                // cloth that Behind draws, so reshaping that hood means moving them.
                foreach (var (x, y, s) in new[] { (-1.1f, -2.2f, 0.22f), (-0.5f, -1.55f, 0.16f), (-1.45f, -0.9f, 0.18f), (-0.9f, 0.6f, 0.15f) })
                    sketch.Polygon(p.Accent, null, Shapes.Star(c + new Vector2(r * x, r * y), r * s, r * s * 0.42f, 5));
                break;
            case Headwear.HornedHelm:
                Dome(sketch, p.Metal, p.Accent, c, r);
                foreach (var far in new[] { true, false })
                {
                    var side = far ? -1f : 1f;
                    // side mirrors the horn, and the extra -0.1r moves both back: the roots land
                    // at -0.65r and 0.45r.
                    var root = c + new Vector2(side * r * 0.55f - r * 0.1f, -r * 0.75f);
                    var horn = Shapes.Smooth(
                    [
                        root + new Vector2(-r * 0.28f, 0f), root + new Vector2(side * r * 0.7f, -r * 0.35f), root + new Vector2(side * r * 1.0f, -r * 1.2f),
                        root + new Vector2(side * r * 0.75f, -r * 0.55f), root + new Vector2(r * 0.28f, r * 0.05f),
                    ], 4);
                    sketch.Polygon(Paint.Linear(PartPaint.Shade(p.Hair, far), p.Accent, root, root + new Vector2(side * r, -r * 1.2f)), PartPaint.Ink, horn);
                }
                sketch.Line(r * 0.14f, p.Eyes, c + new Vector2(r * 0.2f, -r * 0.18f), c + new Vector2(r * 0.85f, -r * 0.14f));
                break;
            case Headwear.CrestedHelm:
                Dome(sketch, p.Top, p.Accent, c, r);
                // Neck guard flaring out behind.
                sketch.Polygon(PartPaint.Across(Tone.Darker(p.Top, 0.12f), r), PartPaint.Ink, c + new Vector2(-r * 0.6f, -r * 0.2f), c + new Vector2(-r * 1.45f, r * 0.45f), c + new Vector2(-r * 1.1f, r * 0.75f), c + new Vector2(-r * 0.4f, r * 0.35f));
                // A golden crest rising in a V from the brow.
                var crestBase = c + new Vector2(r * 0.45f, -r * 0.85f);
                // Points run from the back of the base to the rear tip, down to the notch between
                // the arms, up to the front tip and back to the base.
                sketch.Polygon(Paint.Linear(p.GlowCore, p.Accent, crestBase, crestBase + new Vector2(0f, -r)), PartPaint.Ink,
                    crestBase + new Vector2(-r * 0.15f, 0f), crestBase + new Vector2(-r * 0.95f, -r * 1.05f), crestBase + new Vector2(-r * 0.45f, -r * 0.45f),
                    crestBase + new Vector2(r * 0.05f, -r * 0.3f), crestBase + new Vector2(r * 0.55f, -r * 1.15f), crestBase + new Vector2(r * 0.25f, r * 0.02f));
                break;
            case Headwear.FeatherCrown:
                // Its top edge is at -0.75r, the height where the feathers from Behind are rooted,
                // so the fan seems to grow out of the band.
                sketch.Polygon(PartPaint.Across(p.Metal, r), PartPaint.Ink, c + new Vector2(-r * 0.9f, -r * 0.75f), c + new Vector2(r * 0.85f, -r * 0.75f), c + new Vector2(r * 0.95f, -r * 0.42f), c + new Vector2(-r * 0.95f, -r * 0.4f));
                sketch.Polygon(p.Accent, PartPaint.Fine, Shapes.Regular(c + new Vector2(r * 0.3f, -r * 0.58f), r * 0.16f, 4));
                break;
            case Headwear.BubbleHelm:
                // A glass dome with a glint, a collar ring and an antenna.
                sketch.Line(3f, p.Metal, c + new Vector2(-r * 0.2f, -r * 1.3f), c + new Vector2(-r * 0.45f, -r * 2.0f));
                sketch.Circle(c + new Vector2(-r * 0.45f, -r * 2.05f), r * 0.16f, Paint.Radial(Color.White, p.Glow, c + new Vector2(-r * 0.5f, -r * 2.1f), r * 0.2f), PartPaint.Fine);
                // Mostly clear, from 0.1 opacity at the centre to 0.4 at the edge, so the face
                // stays visible. It comes after the antenna because the antenna's foot at 1.3r up
                // lies within the glass, which reaches 1.4r up.
                sketch.Circle(c + new Vector2(r * 0.05f, -r * 0.05f), r * 1.35f, Paint.Radial(p.Metal.WithAlpha(0.1f), p.Metal.WithAlpha(0.4f), c, r * 1.35f), PartPaint.Ink);
                sketch.Line(r * 0.16f, Color.White.WithAlpha(0.75f), Shapes.SmoothOpen([c + new Vector2(r * 0.35f, -r * 1.05f), c + new Vector2(r * 0.85f, -r * 0.8f), c + new Vector2(r * 1.1f, -r * 0.35f)], 4));
                sketch.Capsule(c + new Vector2(-r * 0.95f, r * 1.05f), c + new Vector2(r * 0.95f, r * 1.05f), r * 0.2f, PartPaint.Across(p.Accent, r), PartPaint.Ink);
                break;
            case Headwear.Crescent:
                var moon = c + new Vector2(r * 0.05f, -r * 1.15f);
                // Moving the crescent to the origin, turning it and moving it back spins it about
                // its own centre. With y pointing down, -90° carries what faced +x to the top.
                sketch.Polygon(Paint.Linear(Color.White, p.Metal, moon + new Vector2(0f, -r * 0.5f), moon + new Vector2(0f, r * 0.5f)), PartPaint.Ink,
                    Shapes.Crescent(moon, r * 0.62f, r * 0.42f).Select(q => Vector2.Transform(q - moon, Matrix3x2.CreateRotation(-MathF.PI / 2f)) + moon).ToArray());
                sketch.Polygon(PartPaint.Flat(p.Metal), PartPaint.Fine, c + new Vector2(-r * 0.85f, -r * 0.6f), c + new Vector2(r * 0.8f, -r * 0.7f), c + new Vector2(r * 0.82f, -r * 0.55f), c + new Vector2(-r * 0.86f, -r * 0.46f));
                sketch.Circle(c + new Vector2(r * 0.5f, -r * 0.62f), r * 0.1f, p.Glow, PartPaint.Fine);
                break;
            case Headwear.SlitHelm:
                // A closed helm: the whole head is metal, a glowing slit for eyes and a ridge on top.
                sketch.Polygon(PartPaint.Ball(p.Metal, c, r * 1.1f), PartPaint.Ink, Shapes.Smooth(
                [
                    c + new Vector2(-r * 0.2f, -r * 1.15f), c + new Vector2(r * 0.9f, -r * 0.8f), c + new Vector2(r * 1.1f, r * 0.2f), c + new Vector2(r * 0.85f, r * 1.05f),
                    c + new Vector2(-r * 0.3f, r * 1.1f), c + new Vector2(-r * 1.05f, r * 0.5f), c + new Vector2(-r * 1.0f, -r * 0.6f),
                ], 5));
                sketch.Polygon(Tone.Ink, null, c + new Vector2(r * 0.05f, -r * 0.25f), c + new Vector2(r * 1.08f, -r * 0.3f), c + new Vector2(r * 1.08f, r * 0.02f), c + new Vector2(r * 0.05f, 0f));
                sketch.Line(r * 0.12f, p.Eyes, c + new Vector2(r * 0.15f, -r * 0.13f), c + new Vector2(r * 1.0f, -r * 0.15f));
                // Peaks at 1.35r, above the helm's own top at 1.15r, so the ridge stands out in
                // the silhouette.
                sketch.Line(r * 0.22f, p.Accent, Shapes.SmoothOpen([c + new Vector2(r * 0.6f, -r * 1.0f), c + new Vector2(-r * 0.2f, -r * 1.35f), c + new Vector2(-r * 1.0f, -r * 0.95f)], 4));
                break;
            case Headwear.Circlet:
                sketch.Line(r * 0.14f, p.Metal, Shapes.SmoothOpen([c + new Vector2(-r * 0.95f, -r * 0.35f), c + new Vector2(0f, -r * 0.6f), c + new Vector2(r * 0.92f, -r * 0.5f)], 4));
                sketch.Polygon(p.Accent, PartPaint.Fine, Shapes.Star(c + new Vector2(r * 0.55f, -r * 0.6f), r * 0.25f, r * 0.1f, 4));
                break;
            case Headwear.StarCrown:
                var band = c + new Vector2(0f, -r * 0.7f);
                // The outline begins at the lower left corner and ends at the lower right one,
                // with the spikes added left to right between them; the order matters because it
                // is the polygon's edge.
                var points = new List<Vector2> { band + new Vector2(-r * 0.9f, r * 0.25f) };
                for (var i = 0; i < 5; i++)
                {
                    // Splits the 1.8r width into five cells of 0.36r and takes their middles:
                    // -0.72r, -0.36r, 0, 0.36r and 0.72r.
                    var x = -r * 0.9f + r * 1.8f * (i + 0.5f) / 5f;
                    points.Add(band + new Vector2(x - r * 0.18f, -r * 0.05f));
                    // The fourth spike, at x = 0.36r, is the tall one, which puts the crown's peak
                    // towards the face; the star below is placed at the same x.
                    points.Add(band + new Vector2(x, -r * (i == 3 ? 1.0f : 0.7f)));
                    points.Add(band + new Vector2(x + r * 0.18f, -r * 0.05f));
                }
                points.Add(band + new Vector2(r * 0.9f, r * 0.25f));
                sketch.Polygon(Paint.Linear(Color.White, p.Metal, band + new Vector2(0f, -r), band), PartPaint.Ink, points.ToArray());
                sketch.Polygon(p.Glow, PartPaint.Fine, Shapes.Star(band + new Vector2(r * 0.36f, -r * 0.15f), r * 0.2f, r * 0.08f, 5));
                break;
        }
    }

    /// <summary>
    /// Helmet shell shared by the horned and crested helms. Its front edge stays at about -0.3r so
    /// the face remains open, while the back comes down to 0.1r; the rim is drawn afterwards along
    /// that lower edge, over the shell's outline.
    /// </summary>
    private static void Dome(Sketch sketch, Color metal, Color rim, Vector2 c, float r)
    {
        sketch.Polygon(PartPaint.Ball(metal, c, r * 1.05f), PartPaint.Ink, Shapes.Smooth(
        [
            c + new Vector2(r * 1.05f, -r * 0.35f), c + new Vector2(r * 0.7f, -r * 0.95f), c + new Vector2(-r * 0.2f, -r * 1.2f),
            c + new Vector2(-r * 1.0f, -r * 0.7f), c + new Vector2(-r * 1.1f, r * 0.1f), c + new Vector2(-r * 0.6f, -r * 0.2f), c + new Vector2(r * 0.2f, -r * 0.32f),
        ], 5));
        sketch.Line(r * 0.16f, rim, Shapes.SmoothOpen([c + new Vector2(-r * 1.05f, r * 0.05f), c + new Vector2(-r * 0.4f, -r * 0.28f), c + new Vector2(r * 1.05f, -r * 0.38f)], 4));
    }
}
