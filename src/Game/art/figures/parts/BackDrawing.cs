/*
 * Builds the one sketch that FigureRigBuilder puts on the Back bone at layer 0. Points are in
 * torso space, where y is negative upwards and -t is the top of the torso; the rig builder then
 * shifts the whole sketch by the neck position so that it swings from there. Widths scale with the
 * shoulders, and more negative x lies further behind the hero. A look whose back piece has no case
 * gets an empty sketch, so the bone still exists.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>Capes, scarves and wings, hanging from the shoulders in torso space behind everything else.</summary>
public static class BackDrawing
{
    /// <summary>The back piece of the look (empty when it has none).</summary>
    public static Sketch Draw(HeroLook look, FigureMetrics m)
    {
        var p = look.Palette;
        var t = m.Torso;
        var s = m.Build.Shoulders;
        // Length from the top of the torso, so the hem at -t + drop lands 0.8 of a leg length
        // below the torso's origin.
        var drop = t + m.Build.LegLength * 0.8f;
        var sketch = new Sketch();
        switch (look.Back)
        {
            case BackPiece.Cape:
                var cape = Shapes.Smooth(
                [
                    new(s * 0.2f, -t + 2f), new(-s * 0.45f, -t - 2f), new(-s * 0.75f, -t * 0.3f), new(-s * 1.05f, -t + drop * 0.75f),
                    new(-s * 0.95f, -t + drop), new(-s * 0.55f, -t + drop * 0.93f), new(-s * 0.2f, -t + drop * 0.98f), new(s * 0.05f, -t + drop * 0.6f),
                ], 5);
                sketch.Polygon(Paint.Linear(Tone.Darker(p.Top, 0.25f), Tone.Darker(p.Bottom, 0.2f), new Vector2(0f, -t), new Vector2(-s * 0.6f, -t + drop)), PartPaint.Ink, cape);
                sketch.Line(4f, p.Accent, new Vector2(-s * 0.95f, -t + drop * 0.97f), new Vector2(-s * 0.55f, -t + drop * 0.9f), new Vector2(-s * 0.2f, -t + drop * 0.95f));
                if (look.World == HeroWorld.StarWarden)
                {
                    // x is a fraction of the shoulder width and y of the drop, so the stars keep
                    // their place on capes of different size.
                    foreach (var (x, y, r) in new[] { (-0.5f, 0.3f, 5f), (-0.8f, 0.55f, 4f), (-0.35f, 0.7f, 6f), (-0.7f, 0.85f, 3.5f), (-0.25f, 0.45f, 3f) })
                        sketch.Polygon(p.GlowCore.WithAlpha(0.9f), null, Shapes.Star(new Vector2(s * x, -t + drop * y), r, r * 0.4f, 4));
                }
                break;
            case BackPiece.Scarf:
                // Heights are fixed units while widths follow the shoulders, so a broad hero gets
                // a longer scarf, not a thicker one.
                var scarf = Shapes.Smooth(
                [
                    new(s * 0.1f, -t - 4f), new(-s * 0.6f, -t - 10f), new(-s * 1.3f, -t + 4f), new(-s * 1.9f, -t - 14f),
                    new(-s * 1.75f, -t + 10f), new(-s * 1.2f, -t + 22f), new(-s * 0.6f, -t + 12f), new(s * 0.05f, -t + 12f),
                ], 5);
                sketch.Polygon(PartPaint.Down(p.Accent, -t - 10f, -t + 20f), PartPaint.Ink, scarf);
                break;
            case BackPiece.Wings:
                // The far wing goes first so the near one overlaps it; it is also 15% smaller and
                // rooted further back.
                foreach (var far in new[] { true, false })
                {
                    var root = new Vector2(far ? -s * 0.3f : -s * 0.1f, -t * 0.85f);
                    var span = far ? 0.85f : 1f;
                    var wing = Shapes.Smooth(
                    [
                        root, root + new Vector2(-s * 0.5f * span, -t * 0.9f * span), root + new Vector2(-s * 1.4f * span, -t * 1.25f * span),
                        root + new Vector2(-s * 1.2f * span, -t * 0.55f * span), root + new Vector2(-s * 1.6f * span, -t * 0.35f * span),
                        root + new Vector2(-s * 1.1f * span, -t * 0.05f * span), root + new Vector2(-s * 1.35f * span, t * 0.3f * span),
                        root + new Vector2(-s * 0.6f * span, t * 0.25f * span),
                    ], 5);
                    sketch.Polygon(Paint.Linear(PartPaint.Shade(p.GlowCore, far), PartPaint.Shade(p.Accent, far), root, root + new Vector2(-s * 1.4f, -t)), PartPaint.Ink, wing);
                }
                break;
        }
        return sketch;
    }
}
