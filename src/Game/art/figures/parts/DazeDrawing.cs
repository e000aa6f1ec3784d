using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>The ring of little stars circling a stunned figure's head, drawn around its own origin.</summary>
public static class DazeDrawing
{
    /// <summary>The ring, sized to the head.</summary>
    public static Sketch Draw(FigureMetrics m)
    {
        var r = m.Head * 1.3f;
        var sketch = new Sketch();
        sketch.Ellipse(Vector2.Zero, new Vector2(r, r * 0.32f), null, new Stroke(Color.FromHex("#FFE766").WithAlpha(0.8f), 3f));
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.Tau * i / 3f + 0.4f;
            var at = new Vector2(r * MathF.Cos(a), r * 0.32f * MathF.Sin(a));
            sketch.Polygon(Color.FromHex("#FFE766"), PartPaint.Fine, Shapes.Star(at, m.Head * 0.34f, m.Head * 0.14f, 5));
        }
        return sketch;
    }
}
