using Inkbrawl.Engine;

namespace Inkbrawl.Art.Drawing;

/// <summary>Shading helpers: every figure is lit from the front-top, shaded towards its back.</summary>
public static class Tone
{
    /// <summary>The colour of every outline: a deep ink, slightly violet so it never reads as flat black.</summary>
    public static Color Ink { get; } = Color.FromHex("#1B1422");

    /// <summary>The colour moved towards black by the amount (0..1).</summary>
    public static Color Darker(Color c, float amount) => Color.Lerp(c, new Color(0f, 0f, 0f, c.A), amount);

    /// <summary>The colour moved towards white by the amount (0..1).</summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, new Color(1f, 1f, 1f, c.A), amount);

    /// <summary>The ink outline at the given width.</summary>
    public static Stroke Outline(float width) => new(Ink, width);
}
