/*
 * Holds the shared colours as static fields, parsed from hex once when the type is initialised and
 * then read by the drawing code.
 */
using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The colours of the backgrounds: the four inks and the night tones they splash on.</summary>
public static class InkPalette
{
    public static readonly Color Red = Color.FromHex("#E63946");
    public static readonly Color Blue = Color.FromHex("#1D7CF2");
    public static readonly Color Green = Color.FromHex("#2BB673");
    public static readonly Color Yellow = Color.FromHex("#FFC83D");
    public static readonly Color Night = Color.FromHex("#140B2E");
    public static readonly Color Dusk = Color.FromHex("#3A1F6B");
    public static readonly Color Ember = Color.FromHex("#F2784B");
    public static readonly Color Paper = Color.FromHex("#F4ECDD");
    public static readonly Color Cream = Color.FromHex("#FFF6E0");

    /// <summary>
    /// Builds a new array on each read, so a caller that changes its copy leaves the others alone;
    /// loops should keep one copy.
    /// </summary>
    public static Color[] Inks => [Red, Blue, Green, Yellow];
}
