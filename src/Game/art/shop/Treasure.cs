/*
 * Draws the reusable pieces of treasure pictures as sketches, each placed by a centre and a size
 * r, with nearly all inner measures given as fractions of r so that a piece scales as a whole.
 * Within a piece, shapes are added from back to front. Coin and Gemstone also serve as the pieces
 * that Heap scatters for CoinPile and GemPile. Chest returns two sketches instead of one, and the
 * caller must append the back, then the contents, then the front. The only shared state is the
 * fixed set of colours, and heaps take their randomness from the seed passed in.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Pictures;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Shop;

/// <summary>Coins, gems and their containers, the pieces of every shop and reward picture.</summary>
public static class Treasure
{
    /// <summary>
    /// The gold pair shades both coin views and the three gem tones shade the facets, so a change
    /// here reaches icons, piles and packs alike.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#FFC933");
    private static readonly Color GoldDark = Color.FromHex("#C2790F");
    private static readonly Color GemLight = Color.FromHex("#FFB3F0");
    private static readonly Color Gem = Color.FromHex("#D147FF");
    private static readonly Color GemDark = Color.FromHex("#6A1FB8");

    /// <summary>A gold coin seen face on, marked with a brush stroke.</summary>
    public static Sketch Coin(Vector2 c, float r)
    {
        var k = new Sketch();
        // The gradient's bright centre sits up and to the left, which makes the light seem to come
        // from there. The outline is 0.12 r wide but at least 2, so coins with r below about 16.7
        // keep a visible edge.
        k.Circle(c, r, Paint.Radial(Tone.Lighter(Gold, 0.35f), GoldDark, c + new Vector2(-r * 0.35f, -r * 0.4f), r * 1.5f), Tone.Outline(MathF.Max(2f, r * 0.12f)));
        k.Circle(c, r * 0.72f, null, new Stroke(GoldDark.WithAlpha(0.8f), r * 0.09f));
        // The ink drop of the game's emblem.
        k.Polygon(GoldDark, null, Shapes.Smooth([c + new Vector2(0f, -r * 0.5f), c + new Vector2(r * 0.3f, r * 0.05f), c + new Vector2(0f, r * 0.38f), c + new Vector2(-r * 0.3f, r * 0.05f)], 4));
        // The three points lie 0.65 to 0.69 r from the centre, so the glint follows the ring at
        // 0.72 r around the upper left.
        k.Line(r * 0.12f, Color.White.WithAlpha(0.8f), Shapes.SmoothOpen([c + new Vector2(-r * 0.62f, -r * 0.2f), c + new Vector2(-r * 0.45f, -r * 0.52f), c + new Vector2(-r * 0.15f, -r * 0.66f)], 3));
        return k;
    }

    /// <summary>A coin seen edge-on, for stacks.</summary>
    public static Sketch CoinEdge(Vector2 c, float r)
    {
        var k = new Sketch();
        // The ends reach 0.7 r + 0.3 r = r to each side, so an edge-on coin is as wide as a
        // face-on coin of the same r.
        k.Capsule(c + new Vector2(-r * 0.7f, 0f), c + new Vector2(r * 0.7f, 0f), r * 0.3f, Paint.Linear(Gold, GoldDark, c + new Vector2(0f, -r * 0.3f), c + new Vector2(0f, r * 0.3f)), Tone.Outline(MathF.Max(2f, r * 0.1f)));
        k.Line(r * 0.07f, GoldDark, c + new Vector2(-r * 0.6f, r * 0.05f), c + new Vector2(r * 0.6f, r * 0.05f));
        return k;
    }

    /// <summary>A cut gem with facets and a glint.</summary>
    public static Sketch Gemstone(Vector2 c, float r)
    {
        var k = new Sketch();
        var top = c + new Vector2(0f, -r * 0.55f);
        // Turns fractions of r into points around c. The gem spans -0.55 to 0.95 in y, so c lies
        // above its middle, and callers that want it centred must place c higher.
        Vector2 P(float x, float y) => c + new Vector2(r * x, r * y);
        var outline = new[] { P(-0.6f, -0.55f), P(0.6f, -0.55f), P(1f, -0.1f), P(0f, 0.95f), P(-1f, -0.1f) };
        // The outlined base goes first and the facets cover only part of it: the left side and the
        // upper corners stay bare and show this gradient. The facets share the corners at (-0.35,
        // -0.1), (0.35, -0.1) and (0, 0.95), so move a corner in each facet that uses it or gaps
        // appear.
        k.Polygon(Paint.Linear(GemLight, GemDark, top, c + new Vector2(0f, r)), Tone.Outline(MathF.Max(2f, r * 0.1f)), outline);
        k.Polygon(Tone.Lighter(Gem, 0.35f), null, P(-0.6f, -0.55f), P(0.6f, -0.55f), P(0.35f, -0.1f), P(-0.35f, -0.1f));
        k.Polygon(Gem, null, P(-0.35f, -0.1f), P(0.35f, -0.1f), P(0f, 0.95f));
        k.Polygon(GemDark.WithAlpha(0.7f), null, P(0.35f, -0.1f), P(1f, -0.1f), P(0f, 0.95f));
        k.Polygon(Color.White.WithAlpha(0.85f), null, Shapes.Star(P(-0.35f, -0.3f), r * 0.22f, r * 0.07f, 4));
        return k;
    }

    /// <summary>A tied cloth pouch, its mouth open at the top.</summary>
    public static Sketch Pouch(Vector2 c, float r, Color cloth)
    {
        var k = new Sketch();
        k.Polygon(Paint.Radial(Tone.Lighter(cloth, 0.25f), Tone.Darker(cloth, 0.35f), c + new Vector2(-r * 0.3f, -r * 0.2f), r * 1.4f), Tone.Outline(4f),
            Shapes.Smooth([c + new Vector2(-r * 0.45f, -r * 0.55f), c + new Vector2(r * 0.45f, -r * 0.55f), c + new Vector2(r * 1.0f, r * 0.35f), c + new Vector2(r * 0.6f, r * 0.95f), c + new Vector2(-r * 0.6f, r * 0.95f), c + new Vector2(-r * 1.0f, r * 0.35f)], 5));
        // Drawn after the cloth so that the cord crosses the neck, just under the top corners at
        // -0.55 r.
        k.Capsule(c + new Vector2(-r * 0.5f, -r * 0.5f), c + new Vector2(r * 0.5f, -r * 0.5f), r * 0.11f, Color.FromHex("#E8C27A"), Tone.Outline(3f));
        return k;
    }

    /// <summary>An open chest; what it holds is drawn by the caller between its back and its front.</summary>
    public static (Sketch Back, Sketch Front) Chest(Vector2 c, float r)
    {
        var wood = Color.FromHex("#8A4B22");
        var band = Color.FromHex("#E0A63A");
        var back = new Sketch();
        back.Polygon(Paint.Vertical(Tone.Lighter(wood, 0.1f), Tone.Darker(wood, 0.3f), new Rect(c.X - r, c.Y - r * 1.2f, 2f * r, r)), Tone.Outline(4f),
            c + new Vector2(-r * 1.05f, -r * 0.15f), c + new Vector2(-r * 0.9f, -r * 1.05f), c + new Vector2(r * 0.9f, -r * 1.05f), c + new Vector2(r * 1.05f, -r * 0.15f));
        back.Polygon(Tone.Darker(wood, 0.55f), null, c + new Vector2(-r * 0.95f, -r * 0.1f), c + new Vector2(r * 0.95f, -r * 0.1f), c + new Vector2(r * 0.9f, r * 0.05f), c + new Vector2(-r * 0.9f, r * 0.05f));
        var front = new Sketch();
        // The box runs from -0.1 r to 0.85 r around c. The bands below repeat these two heights,
        // so they must change with it.
        var box = new Rect(c.X - r * 1.05f, c.Y - r * 0.1f, r * 2.1f, r * 0.95f);
        front.Polygon(Paint.Vertical(wood, Tone.Darker(wood, 0.35f), box), Tone.Outline(4f), WorldBackdrop.RoundedRect(box, r * 0.12f));
        // Each band is 0.2 r wide around its x, so the left one covers -0.8 r to -0.6 r.
        foreach (var x in new[] { -0.7f, 0.7f })
            front.Polygon(band, Tone.Outline(2.5f), c + new Vector2(r * (x - 0.1f), -r * 0.1f), c + new Vector2(r * (x + 0.1f), -r * 0.1f), c + new Vector2(r * (x + 0.1f), r * 0.85f), c + new Vector2(r * (x - 0.1f), r * 0.85f));
        // The plate spans 0.12 r - 0.2 r = -0.08 r to 0.12 r + 0.24 r = 0.36 r, which keeps it
        // just below the rim of the box.
        Lock(front, c + new Vector2(0f, r * 0.12f), r * 0.2f, band);
        return (back, front);
    }

    // A keyhole plate.
    private static void Lock(Sketch k, Vector2 c, float r, Color metal)
    {
        // The plate reaches r above c but 1.2 r below it.
        k.Polygon(metal, Tone.Outline(2.5f), WorldBackdrop.RoundedRect(new Rect(c.X - r, c.Y - r, 2f * r, 2.2f * r), r * 0.3f));
        k.Circle(c + new Vector2(0f, r * 0.2f), r * 0.28f, Tone.Ink);
    }

    /// <summary>A heap of coins, fuller rows at the bottom, front ones drawn last.</summary>
    public static Sketch CoinPile(Vector2 c, float r, int count, int seed) => Heap(c, r, count, seed, (at, size) => Coin(at, size * 0.32f));

    /// <summary>A heap of gems.</summary>
    public static Sketch GemPile(Vector2 c, float r, int count, int seed) => Heap(c, r, count, seed, (at, size) => Gemstone(at, size * 0.34f));

    // Rows of pieces narrowing upwards (4, 3, 2, 1 ...), slightly jittered so the heap looks tumbled rather than stacked.
    private static Sketch Heap(Vector2 c, float r, int count, int seed, Func<Vector2, float, Sketch> piece)
    {
        // A seeded generator repeats the same heap for the same arguments. Each piece draws three
        // numbers, for x, y and size, so adding, removing or reordering a draw rearranges the
        // whole heap.
        var random = new Random(seed);
        var rows = new List<int>();
        for (var left = count; left > 0;)
        {
            // The width is the square root of twice the remaining count, rounded up and capped at
            // that count. With 7 pieces, sqrt(14) gives 4 and sqrt(6) gives 3; with 10 the rows
            // are 5, 4 and 1. A count of zero or less skips the loop and yields an empty sketch.
            var width = Math.Min(left, Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(2f * left))));
            rows.Add(width);
            left -= width;
        }
        var k = new Sketch();
        // Row 0 is the widest and lowest; going from the top row down draws it last, in front of
        // the others.
        for (var row = rows.Count - 1; row >= 0; row--)
        {
            var n = rows[row];
            for (var i = 0; i < n; i++)
            {
                // Subtracting (n - 1) / 2 centres the row: four pieces stand at -0.75, -0.25, 0.25
                // and 0.75 r, each shifted by up to 0.06 r.
                var x = (i - (n - 1) / 2f) * r * 0.5f + (random.NextSingle() - 0.5f) * r * 0.12f;
                var y = -row * r * 0.28f + (random.NextSingle() - 0.5f) * r * 0.08f;
                k.Append(piece(c + new Vector2(x, y), r * (0.9f + 0.2f * random.NextSingle())), Matrix3x2.Identity);
            }
        }
        return k;
    }

    /// <summary>Rays of light behind a big prize.</summary>
    public static Sketch Rays(Vector2 c, float r, Color color)
    {
        var k = new Sketch();
        k.Circle(c, r, Paint.Radial(color.WithAlpha(0.6f), color.WithAlpha(0f), c, r));
        for (var i = 0; i < 12; i++)
        {
            // Twelve beams stand 30 degrees apart, each 0.18 radians or about 10 degrees wide.
            var a = MathF.Tau * i / 12f;
            var d1 = new Vector2(MathF.Cos(a - 0.09f), MathF.Sin(a - 0.09f));
            var d2 = new Vector2(MathF.Cos(a + 0.09f), MathF.Sin(a + 0.09f));
            // The beam fades to nothing at r, which hides the straight outer edge of the triangle.
            k.Polygon(Paint.Radial(color.WithAlpha(0.5f), color.WithAlpha(0f), c, r), null, c, c + d1 * r, c + d2 * r);
        }
        return k;
    }
}
