/*
 * Builds the sketch of what a hero holds, one for each hand: Front chooses by look.Prop, and Back
 * stays empty unless the prop is a pair of fans. Long props are laid out along a line through the
 * fist, with Along for points on that line and Rotate for points beside it, so the Upright
 * constant sets the stance of nearly all of them. Later shapes cover earlier ones, which makes the
 * order of the calls part of the drawing. CoversHand tells a caller whether the near prop belongs
 * over the hand.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>Weapons and tools, drawn around the hand's centre (origin) in the forearm's space (+y runs from elbow to hand).</summary>
public static class PropDrawing
{
    /// <summary>What the near hand holds (empty for bare fists and gauntlets).</summary>
    public static Sketch Front(HeroLook look, FigureMetrics m)
    {
        var p = look.Palette;
        var a = m.Arm;
        var sketch = new Sketch();
        // A prop without a case falls through and leaves the sketch empty, which is how bare fists
        // are drawn.
        switch (look.Prop)
        {
            case HeldProp.Hammer:
                // The hammer rests across the fist, its head out in front.
                var headAt = Along(-0.35f, a * 1.25f);
                // The shaft starts behind the fist and runs to the head's centre: with an arm of
                // 60, from 21 behind to 75 in front. The head is drawn next and hides that end.
                sketch.Capsule(Along(-0.35f, -a * 0.35f), headAt, m.Limb * 0.26f, PartPaint.Across(Color.FromHex("#7A4E2A"), m.Limb * 0.3f), PartPaint.Ink);
                sketch.Polygon(PartPaint.Ball(p.Metal, headAt, m.Limb * 1.4f), PartPaint.Ink, Box(headAt, -0.35f, m.Limb * 1.0f, m.Limb * 1.55f));
                // Box lists the two corners at −halfLength first, so the slice is the edge nearer
                // the fist. It gives a stripe 0.62 limb back from the head's centre, slightly
                // wider than the head itself (1.58 against 1.55).
                sketch.Line(3f, p.Accent, Box(headAt, -0.35f, m.Limb * 0.62f, m.Limb * 1.58f)[..2]);
                break;
            case HeldProp.Fans:
                Fan(sketch, p, m, far: false);
                break;
            case HeldProp.Staff:
                sketch.Capsule(Along(Upright, -a * 1.2f), Along(Upright, a * 1.3f), m.Limb * 0.24f, PartPaint.Across(p.Metal, m.Limb * 0.25f), PartPaint.Ink);
                var tip = Along(Upright, a * 1.35f);
                sketch.Circle(tip, m.Limb * 0.75f, Paint.Radial(p.GlowCore, p.Glow.WithAlpha(0.2f), tip, m.Limb * 0.9f));
                sketch.Polygon(Paint.Radial(p.GlowCore, p.Glow, tip, m.Limb * 0.6f), PartPaint.Fine, Shapes.Flame(tip + new Vector2(0f, m.Limb * 0.2f), m.Limb * 0.7f, m.Limb * 1.1f));
                break;
            case HeldProp.Katana:
                sketch.Capsule(Along(Upright, -m.Limb * 0.9f), Along(Upright, m.Limb * 0.8f), m.Limb * 0.24f, Tone.Darker(p.Bottom, 0.1f), PartPaint.Ink);
                sketch.Ellipse(Along(Upright, m.Limb * 0.85f), new Vector2(m.Limb * 0.55f), p.Accent, PartPaint.Ink);
                // The ends lie on rays 0.12 radians apart, so the blade leans off the grip's line,
                // with its tip toward −x.
                Blade(sketch, Along(Upright, m.Limb * 1.0f), Along(Upright + 0.12f, a * 2.2f), m.Limb * 0.28f, p.Metal, p.Glow);
                break;
            case HeldProp.SunStaff:
                sketch.Capsule(Along(Upright, -a * 1.2f), Along(Upright, a * 1.35f), m.Limb * 0.24f, PartPaint.Across(p.Metal, m.Limb * 0.25f), PartPaint.Ink);
                var sun = Along(Upright, a * 1.5f);
                // The star's inner radius, 0.85 limb, is larger than the 0.7 of the disc drawn
                // over it, so a ring of glow stays visible between the disc and the rays.
                sketch.Polygon(Paint.Radial(p.GlowCore, p.Glow, sun, m.Limb * 1.6f), PartPaint.Fine, Shapes.Star(sun, m.Limb * 1.5f, m.Limb * 0.85f, 10));
                sketch.Circle(sun, m.Limb * 0.7f, PartPaint.Ball(p.Metal, sun, m.Limb * 0.7f), PartPaint.Ink);
                break;
            case HeldProp.Bow:
                // Held upright in the fist: the limbs curve out in front of the string.
                var top = Along(Upright, a * 1.2f);
                var bottom = Along(Upright, -a * 1.2f);
                // The two ends are opposite each other, so the string passes through the fist's
                // centre.
                sketch.Line(1.6f, Color.White.WithAlpha(0.85f), top, bottom);
                // Starts and ends on the string's own end points, so the two meet. The grip stands
                // off by 0.6 limb and the points above and below it by 1.4, which gives the double
                // curve.
                sketch.Line(m.Limb * 0.36f, PartPaint.Across(p.Metal, m.Limb), Shapes.SmoothOpen(
                    [top, Rotate(new Vector2(-m.Limb * 1.4f, a * 0.6f), Upright), Rotate(new Vector2(-m.Limb * 0.6f, 0f), Upright), Rotate(new Vector2(-m.Limb * 1.4f, -a * 0.6f), Upright), bottom], 5));
                sketch.Circle(Rotate(new Vector2(-m.Limb * 0.6f, 0f), Upright), m.Limb * 0.3f, p.Glow, PartPaint.Fine);
                break;
            case HeldProp.Orb:
                // Placed without the Upright turn, in front of the hand: the centre is about 1.63
                // limb away and the radius 0.95, which leaves roughly 0.68 limb between the hand's
                // centre and the orb's edge.
                var orb = new Vector2(m.Limb * 0.3f, m.Limb * 1.6f);
                sketch.Circle(orb, m.Limb * 1.5f, Paint.Radial(p.Glow.WithAlpha(0.45f), p.Glow.WithAlpha(0f), orb, m.Limb * 1.6f));
                sketch.Circle(orb, m.Limb * 0.95f, Paint.Radial(p.GlowCore, p.Glow, orb - new Vector2(m.Limb * 0.3f), m.Limb * 1.2f), PartPaint.Ink);
                sketch.Polygon(Color.White, null, Shapes.Star(orb + new Vector2(m.Limb * 0.2f, -m.Limb * 0.25f), m.Limb * 0.35f, m.Limb * 0.12f, 4));
                break;
            case HeldProp.Shield:
                // Centred back along the forearm and not on the fist: the outline's points run
                // from −1.3 to 0.7 of the arm, over forearm and hand alike, which is why
                // CoversHand holds for this prop.
                var boss = new Vector2(m.Limb * 0.55f, -a * 0.35f);
                var outline = Shapes.Smooth(
                [
                    boss + new Vector2(-m.Limb * 1.6f, -a * 0.95f), boss + new Vector2(m.Limb * 1.6f, -a * 0.95f), boss + new Vector2(m.Limb * 1.7f, a * 0.2f),
                    boss + new Vector2(0f, a * 1.05f), boss + new Vector2(-m.Limb * 1.7f, a * 0.2f),
                ], 5);
                sketch.Polygon(PartPaint.Across(p.Metal, m.Limb * 1.6f), new Stroke(Tone.Ink, FigureMetrics.OutlineWidth * 1.2f), outline);
                // The first corner is listed again at the end to bring the trim back round to its
                // start.
                sketch.Line(5f, p.Accent, Shapes.Smooth(
                [
                    boss + new Vector2(-m.Limb * 1.25f, -a * 0.78f), boss + new Vector2(m.Limb * 1.25f, -a * 0.78f), boss + new Vector2(m.Limb * 1.3f, a * 0.15f),
                    boss + new Vector2(0f, a * 0.82f), boss + new Vector2(-m.Limb * 1.3f, a * 0.15f), boss + new Vector2(-m.Limb * 1.25f, -a * 0.78f),
                ], 4).ToArray());
                sketch.Polygon(Paint.Radial(p.GlowCore, p.Glow, boss, m.Limb), PartPaint.Fine, Shapes.Star(boss, m.Limb * 0.9f, m.Limb * 0.4f, 4));
                break;
            case HeldProp.StarBlade:
                sketch.Capsule(Along(Upright, -m.Limb * 0.7f), Along(Upright, m.Limb * 0.8f), m.Limb * 0.22f, p.Bottom, PartPaint.Ink);
                sketch.Capsule(Rotate(new Vector2(-m.Limb * 0.95f, m.Limb * 0.8f), Upright), Rotate(new Vector2(m.Limb * 0.95f, m.Limb * 0.8f), Upright), m.Limb * 0.2f, p.Accent, PartPaint.Ink);
                // Both ends use the same turn, so this blade continues the grip's line, unlike the
                // katana's.
                Blade(sketch, Along(Upright, m.Limb * 0.9f), Along(Upright, a * 2.1f), m.Limb * 0.34f, p.Metal, p.Glow);
                sketch.Polygon(p.GlowCore, PartPaint.Fine, Shapes.Star(Along(Upright, -m.Limb * 0.85f), m.Limb * 0.45f, m.Limb * 0.18f, 5));
                break;
            case HeldProp.Sceptre:
                sketch.Capsule(Along(Upright, -a * 0.5f), Along(Upright, a * 0.9f), m.Limb * 0.2f, PartPaint.Across(p.Metal, m.Limb * 0.25f), PartPaint.Ink);
                var gem = Along(Upright, a * 1.05f);
                sketch.Circle(gem, m.Limb * 1.1f, Paint.Radial(p.Glow.WithAlpha(0.5f), p.Glow.WithAlpha(0f), gem, m.Limb * 1.2f));
                sketch.Polygon(Paint.Radial(p.GlowCore, p.Glow, gem, m.Limb * 0.8f), PartPaint.Ink, Shapes.Star(gem, m.Limb * 0.85f, m.Limb * 0.38f, 5));
                break;
        }
        return sketch;
    }

    /// <summary>What the far hand holds.</summary>
    public static Sketch Back(HeroLook look, FigureMetrics m)
    {
        var sketch = new Sketch();
        // Fans come in pairs; with other props the far hand gets an empty sketch.
        if (look.Prop == HeldProp.Fans) Fan(sketch, look.Palette, m, far: true);
        return sketch;
    }

    /// <summary>Whether the near prop covers the hand and forearm holding it (a shield on the arm) rather than sitting behind the fist.</summary>
    public static bool CoversHand(HeldProp prop) => prop == HeldProp.Shield;

    /// <summary>
    /// Adds one open fan to the given sketch, for either hand. The fills and lines all go through
    /// Shade, so the far fan dims as a whole and only its ink outline keeps full strength.
    /// </summary>
    private static void Fan(Sketch sketch, HeroPalette p, FigureMetrics m, bool far)
    {
        var pivot = new Vector2(0f, m.Limb * 0.2f);
        var radius = m.Arm * 0.95f;
        var rim = Shapes.Arc(pivot, radius, MathF.PI * 0.05f, MathF.PI * 0.85f, 14).ToList();
        // The arc alone is just the outer rim; the pivot as a last point turns it into a wedge.
        rim.Add(pivot);
        sketch.Polygon(Paint.Radial(PartPaint.Shade(p.GlowCore, far), PartPaint.Shade(p.Top, far), pivot, radius), PartPaint.Ink, rim.ToArray());
        // Seven ribs share the rim's range of angles, so the outer two lie on the wedge's straight
        // edges: i = 0 gives 0.05π, i = 3 gives 0.45π and i = 6 gives 0.85π.
        for (var i = 0; i <= 6; i++)
        {
            var a = MathF.PI * (0.05f + 0.8f * i / 6f);
            sketch.Line(2f, PartPaint.Shade(p.Metal, far), pivot, pivot + radius * 0.96f * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        sketch.Line(4f, PartPaint.Shade(p.Accent, far), Shapes.Arc(pivot, radius * 0.88f, MathF.PI * 0.07f, MathF.PI * 0.83f, 12).ToArray());
    }

    /// <summary>
    /// Adds a tapering blade whose point reaches 1.4 widths beyond "to", so callers pass the place
    /// where the tip begins, not the very end. The two ends must differ, because a zero length has
    /// no direction to normalise.
    /// </summary>
    private static void Blade(Sketch sketch, Vector2 from, Vector2 to, float width, Color metal, Color glow)
    {
        var dir = Vector2.Normalize(to - from);
        // A quarter turn of the direction, scaled to half the blade's breadth at its base.
        var side = new Vector2(-dir.Y, dir.X) * width;
        sketch.Polygon(Paint.Linear(Color.White, metal, from + side, from - side), PartPaint.Ink,
            from + side, to + side * 0.3f, to + dir * width * 1.4f, to - side * 0.6f, from - side);
        // The glow runs inside the +side edge, which narrows from 1 to 0.3 of side while the line
        // goes from 0.55 to 0.15.
        sketch.Line(width * 0.35f, glow.WithAlpha(0.85f), from + side * 0.55f, to + side * 0.15f);
    }

    // Turn against the forearm (radians) that stands a long prop upright in the guard pose, its top along +y.
    private const float Upright = -0.5f;

    // A point at a distance along the direction that is the forearm's axis turned by the angle (radians).
    private static Vector2 Along(float turn, float distance) => Rotate(new Vector2(0f, distance), turn);

    /// <summary>
    /// Turns about the hand's centre. A positive turn carries +y toward −x, so the negative ones
    /// used here lean a prop toward +x: (0, 100) turned by −0.5 lands near (48, 88).
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float turn) => Vector2.Transform(v, Matrix3x2.CreateRotation(turn));

    /// <summary>
    /// Corners of a turned rectangle, with halfWidth along the turned x and halfLength along the
    /// turned y. Keep their order, since the hammer's stripe relies on the first two being the edge
    /// at −halfLength.
    /// </summary>
    private static Vector2[] Box(Vector2 center, float turn, float halfLength, float halfWidth)
    {
        Vector2 At(float x, float y) => center + Rotate(new Vector2(x, y), turn);
        return [At(-halfWidth, -halfLength), At(halfWidth, -halfLength), At(halfWidth, halfLength), At(-halfWidth, halfLength)];
    }
}
