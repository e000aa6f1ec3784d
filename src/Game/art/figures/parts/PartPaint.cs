using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Figures.Parts;

/// <summary>The shading every part of a figure uses: lit on its front, darker on its back, far limbs dimmer.</summary>
public static class PartPaint
{
    /// <summary>How much darker the far arm and leg are drawn, so that the near ones read in front.</summary>
    public const float FarShade = 0.22f;

    /// <summary>A fill across a part whose front edge is at +x and back edge at −x, within the given half-width.</summary>
    public static Paint Across(Color color, float halfWidth, bool far = false)
    {
        var c = Shade(color, far);
        return Paint.Linear(Tone.Lighter(c, 0.14f), Tone.Darker(c, 0.18f), new Vector2(halfWidth, 0f), new Vector2(-halfWidth, 0f));
    }

    /// <summary>A fill from a lit top to a darker bottom over a height.</summary>
    public static Paint Down(Color color, float top, float bottom, bool far = false)
    {
        var c = Shade(color, far);
        return Paint.Linear(Tone.Lighter(c, 0.12f), Tone.Darker(c, 0.16f), new Vector2(0f, top), new Vector2(0f, bottom));
    }

    /// <summary>The colour, dimmed for far parts.</summary>
    public static Color Shade(Color color, bool far) => far ? Tone.Darker(color, FarShade) : color;

    /// <summary>A flat fill, dimmed for far parts.</summary>
    public static Paint Flat(Color color, bool far = false) => Shade(color, far);

    /// <summary>A round fill lit from the front-top.</summary>
    public static Paint Ball(Color color, Vector2 center, float radius, bool far = false)
    {
        var c = Shade(color, far);
        return Paint.Radial(Tone.Lighter(c, 0.2f), Tone.Darker(c, 0.22f), center + new Vector2(radius * 0.4f, -radius * 0.35f), radius * 1.5f);
    }

    /// <summary>The ink outline.</summary>
    public static Stroke Ink => Tone.Outline(FigureMetrics.OutlineWidth);

    /// <summary>A thin ink line for details.</summary>
    public static Stroke Fine => Tone.Outline(FigureMetrics.OutlineWidth * 0.55f);
}
