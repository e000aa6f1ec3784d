/*
 * Draws the torso in two layers: one body outline shared by all outfits, then the details that the
 * chosen outfit's helper adds to the same sketch. The helpers receive the torso length t, the
 * shoulder width s and the hip width w, and place their points as shares of these, with small
 * fixed offsets near the neck and waist. Upper points mostly scale with s and lower ones with w,
 * so clothing follows both broad and narrow builds. The body has to go in first, because the
 * details would otherwise be covered by it.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>The chest and belly, from the waist (origin) up to the neck (−y), chest to +x.</summary>
public static class TorsoDrawing
{
    /// <summary>The torso in the look's outfit.</summary>
    public static Sketch Draw(HeroLook look, FigureMetrics m)
    {
        var p = look.Palette;
        var t = m.Torso;
        var s = m.Build.Shoulders;
        var w = m.Build.Hips;
        var outline = Body(t, s, w);
        var sketch = new Sketch();
        // The apron leaves the chest bare, so the body is skin here and the top's colour is kept
        // for the apron itself.
        var bodyColour = look.Outfit == Outfit.Apron ? p.Skin : p.Top;
        sketch.Polygon(PartPaint.Across(bodyColour, s * 0.45f), PartPaint.Ink, outline);
        switch (look.Outfit)
        {
            case Outfit.Gi:
                Gi(sketch, p, t, s, w);
                break;
            case Outfit.Apron:
                Apron(sketch, p, t, s, w);
                break;
            case Outfit.Robe:
                Robe(sketch, p, t, s, w);
                break;
            case Outfit.Armour:
                Armour(sketch, p, t, s, w);
                break;
            case Outfit.Suit:
                Suit(sketch, look, t, s, w);
                break;
        }
        return sketch;
    }

    /// <summary>
    /// Goes round from the back shoulder over the neck, down the chest, across the waist and up the
    /// back. The lower edge lies at y = 6, past the origin, so the torso laps over the waist joint.
    /// With t = 100 and s = 80, the neck point is at y = −102 and the foremost chest point at
    /// (33.6, −62).
    /// </summary>
    private static Vector2[] Body(float t, float s, float w) => Shapes.Smooth(
    [
        new(-s * 0.4f, -t + 6f), new(-s * 0.1f, -t - 2f), new(s * 0.34f, -t + 4f), new(s * 0.42f, -t * 0.62f),
        new(w * 0.42f, -t * 0.12f), new(w * 0.36f, 6f), new(-w * 0.4f, 6f), new(-w * 0.46f, -t * 0.2f), new(-s * 0.46f, -t * 0.6f),
    ], 4);

    /// <summary>
    /// The sash goes on last because the lapel line ends near its upper edge: with t = 100 the line
    /// stops at y = −10, where the band's top is at about −10.8.
    /// </summary>
    private static void Gi(Sketch sketch, HeroPalette p, float t, float s, float w)
    {
        // Open collar showing the chest, the jacket's lapels crossing over it.
        sketch.Polygon(PartPaint.Across(p.Skin, s * 0.2f), PartPaint.Fine,
            new Vector2(-s * 0.02f, -t), new Vector2(s * 0.26f, -t + 2f), new Vector2(s * 0.12f, -t * 0.45f));
        sketch.Line(5f, Tone.Darker(p.Top, 0.35f), new Vector2(s * 0.3f, -t + 4f), new Vector2(s * 0.1f, -t * 0.42f), new Vector2(-w * 0.1f, -t * 0.1f));
        Sash(sketch, p.Accent, w);
    }

    private static void Apron(Sketch sketch, HeroPalette p, float t, float s, float w)
    {
        // Chest lines of a bare torso, then the leather apron and its straps.
        sketch.Line(3f, Tone.Darker(p.Skin, 0.3f), new Vector2(-s * 0.05f, -t * 0.75f), new Vector2(s * 0.16f, -t * 0.68f), new Vector2(s * 0.34f, -t * 0.74f));
        // Hangs to y = 14, below the body's own edge at 6, so that it covers the waist.
        sketch.Polygon(PartPaint.Down(p.Top, -t * 0.7f, 10f), PartPaint.Ink, Shapes.Smooth(
        [
            new(-w * 0.3f, -t * 0.66f), new(s * 0.3f, -t * 0.7f), new(w * 0.44f, 0f), new(w * 0.38f, 14f), new(-w * 0.38f, 14f), new(-w * 0.36f, 0f),
        ], 4));
        // The straps run from the apron's upper corners to the shoulders. This one, at the back,
        // is darker than the front one.
        sketch.Line(6f, Tone.Darker(p.Top, 0.25f), new Vector2(-w * 0.26f, -t * 0.66f), new Vector2(-s * 0.32f, -t + 4f));
        sketch.Line(6f, Tone.Darker(p.Top, 0.15f), new Vector2(s * 0.28f, -t * 0.7f), new Vector2(s * 0.24f, -t + 2f));
        // The buttons follow the straps so that they cover their lower ends: with t = 100 each
        // centre is only 2 below the strap's start, within the radius of 4.
        sketch.Circle(new Vector2(s * 0.28f, -t * 0.68f), 4f, p.Accent, PartPaint.Fine);
        sketch.Circle(new Vector2(-w * 0.26f, -t * 0.64f), 4f, Tone.Darker(p.Accent, 0.2f), PartPaint.Fine);
        // Pocket with a glint of a tool.
        sketch.Polygon(Tone.Darker(p.Top, 0.15f), PartPaint.Fine, new Vector2(-w * 0.05f, -t * 0.38f), new Vector2(w * 0.28f, -t * 0.38f), new Vector2(w * 0.26f, -t * 0.16f), new Vector2(-w * 0.03f, -t * 0.16f));
    }

    private static void Robe(Sketch sketch, HeroPalette p, float t, float s, float w)
    {
        // Front edge of the robe running diagonally, trimmed, and a cord belt.
        sketch.Line(6f, p.Accent, new Vector2(s * 0.3f, -t + 3f), new Vector2(s * 0.05f, -t * 0.5f), new Vector2(-w * 0.05f, 2f));
        sketch.Polygon(Tone.Darker(p.Top, 0.25f), null, new Vector2(-s * 0.05f, -t + 1f), new Vector2(s * 0.28f, -t + 3f), new Vector2(s * 0.1f, -t * 0.8f));
        sketch.Line(7f, Tone.Darker(p.Accent, 0.15f), new Vector2(-w * 0.44f, -4f), new Vector2(w * 0.42f, -6f));
        // The cord's loose end starts at y = −5, on the slanting belt, which is at about −5.3
        // there.
        sketch.Line(4f, Tone.Darker(p.Accent, 0.15f), new Vector2(w * 0.1f, -5f), new Vector2(w * 0.18f, 14f));
    }

    private static void Armour(Sketch sketch, HeroPalette p, float t, float s, float w)
    {
        // A breastplate with a rim, then lamellar bands over the belly.
        var plate = Shapes.Smooth(
        [
            new(-s * 0.3f, -t + 6f), new(s * 0.32f, -t + 4f), new(s * 0.4f, -t * 0.6f), new(s * 0.2f, -t * 0.38f), new(-s * 0.3f, -t * 0.4f),
        ], 4);
        // The accent stroke takes the place of the usual ink outline and forms the rim.
        sketch.Polygon(PartPaint.Across(Tone.Lighter(p.Top, 0.08f), s * 0.4f), new Stroke(p.Accent, 4f), plate);
        for (var i = 0; i < 3; i++)
        {
            // Gives −0.3, −0.19 and −0.08 of t, so with t = 100 the bands start at −30, −19 and
            // −8, all below the plate's lower edge at about −38 to −40.
            var y = -t * (0.3f - i * 0.11f);
            sketch.Line(4f, Tone.Darker(p.Top, 0.3f), new Vector2(-w * 0.44f, y), new Vector2(w * 0.42f, y - 2f));
        }
        // A glowing seam, so plated figures carry their element on the chest.
        sketch.Line(3f, p.Glow, new Vector2(s * 0.05f, -t + 8f), new Vector2(s * 0.12f, -t * 0.7f), new Vector2(s * 0.02f, -t * 0.5f));
    }

    /// <summary>
    /// Takes the whole look, not just the palette, because the emblem depends on look.World.
    /// </summary>
    private static void Suit(Sketch sketch, HeroLook look, float t, float s, float w)
    {
        var p = look.Palette;
        // Collar, a side panel and the emblem of the hero's world.
        sketch.Polygon(PartPaint.Across(p.Bottom, s * 0.4f), null, Shapes.Smooth(
        [
            new(-s * 0.42f, -t * 0.55f), new(-s * 0.22f, -t * 0.55f), new(-w * 0.2f, 4f), new(-w * 0.4f, 4f),
        ], 3));
        sketch.Capsule(new Vector2(-s * 0.2f, -t + 2f), new Vector2(s * 0.28f, -t + 1f), 5f, p.Accent, PartPaint.Fine);
        // One shared position on the front of the chest for all emblems; a world without a shape
        // of its own gets a plain disc.
        var emblem = new Vector2(s * 0.14f, -t * 0.62f);
        if (look.World == HeroWorld.EmberFall)
            sketch.Polygon(p.Accent, PartPaint.Fine, Shapes.Flame(emblem + new Vector2(0f, 9f), 16f, 22f));
        else if (look.World == HeroWorld.StarWarden)
            sketch.Polygon(p.Accent, PartPaint.Fine, Shapes.Star(emblem, 12f, 5f, 5));
        else
            sketch.Circle(emblem, 9f, p.Accent, PartPaint.Fine);
        // Comes after the side panel so that the belt crosses it; the panel goes on below, to y =
        // 4.
        sketch.Line(7f, p.Boots, new Vector2(-w * 0.44f, -4f), new Vector2(w * 0.4f, -5f));
    }

    /// <summary>
    /// Widths scale with the hips, but heights are fixed, so the band is equally deep on all
    /// builds.
    /// </summary>
    private static void Sash(Sketch sketch, Color colour, float w)
    {
        sketch.Polygon(colour, PartPaint.Fine, new Vector2(-w * 0.46f, -10f), new Vector2(w * 0.44f, -12f), new Vector2(w * 0.4f, 2f), new Vector2(-w * 0.44f, 3f));
        // Knot with two tails at the hip.
        sketch.Polygon(Tone.Darker(colour, 0.15f), PartPaint.Fine, new Vector2(-w * 0.3f, -4f), new Vector2(-w * 0.2f, 0f), new Vector2(-w * 0.34f, 22f), new Vector2(-w * 0.44f, 18f));
        // Less darkened and slightly longer than the first tail, so the two stay distinct where
        // they lie side by side.
        sketch.Polygon(Tone.Darker(colour, 0.05f), PartPaint.Fine, new Vector2(-w * 0.24f, -4f), new Vector2(-w * 0.12f, -2f), new Vector2(-w * 0.14f, 26f), new Vector2(-w * 0.24f, 24f));
        // The knot is drawn last to cover the place where the tails begin.
        sketch.Circle(new Vector2(-w * 0.25f, -5f), 6f, colour, PartPaint.Fine);
    }
}
