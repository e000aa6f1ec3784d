using Inkbrawl.Engine;

namespace Inkbrawl.Scenes;

/// <summary>
/// The colours every screen is drawn from: the four splash inks, the night tones they splash on, the paper of cards
/// and captions, and the glossy two-tone inks of buttons and title bars.
/// </summary>
public static class InkPalette
{
    public static readonly Color Red = Color.FromHex("#E63946");
    public static readonly Color Blue = Color.FromHex("#1D7CF2");
    public static readonly Color Green = Color.FromHex("#2BB673");
    public static readonly Color Gold = Color.FromHex("#FFC83D");

    /// <summary>The darkest tone: page backgrounds, text on paper, drop shadows.</summary>
    public static readonly Color Night = Color.FromHex("#140B2E");
    /// <summary>The edge drawn around buttons, cards and icons.</summary>
    public static readonly Color Outline = Color.FromHex("#2A1650");
    public static readonly Color Twilight = Color.FromHex("#2E1A52");
    public static readonly Color Dusk = Color.FromHex("#3A1F6B");
    public static readonly Color Plum = Color.FromHex("#4B2A7A");
    public static readonly Color Violet = Color.FromHex("#5E3A8C");
    /// <summary>Greyed text: placeholders, silhouettes.</summary>
    public static readonly Color Muted = Color.FromHex("#7A6A92");

    public static readonly Color Ember = Color.FromHex("#F2784B");
    public static readonly Color Sunlight = Color.FromHex("#FFE37A");
    public static readonly Color Lilac = Color.FromHex("#9B7BFF");
    /// <summary>Cards and light text.</summary>
    public static readonly Color Paper = Color.FromHex("#FFF6E0");
    /// <summary>The foot of a paper card's gradient.</summary>
    public static readonly Color PaperShade = Color.FromHex("#F1E2C4");

    /// <summary>Top and bottom colours of the glossy inks buttons, title bars and bar fills are painted with.</summary>
    public static readonly (Color Top, Color Bottom) RedGloss = (Color.FromHex("#FF6B6B"), Color.FromHex("#C81E3A"));
    public static readonly (Color Top, Color Bottom) BlueGloss = (Color.FromHex("#4FA3FF"), Color.FromHex("#1456C8"));
    public static readonly (Color Top, Color Bottom) GreenGloss = (Color.FromHex("#4FD68F"), Color.FromHex("#178A52"));
    public static readonly (Color Top, Color Bottom) GoldGloss = (Color.FromHex("#FFD966"), Color.FromHex("#F0932B"));

    public static Color[] Inks => [Red, Blue, Green, Gold];
}
