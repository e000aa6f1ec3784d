using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>One cue: the symbol to answer (<see cref="ColorType"/>) drawn in a distracting ink.</summary>
public sealed class NextColor
{
    /// <summary>Not used by the colour game; stays null.</summary>
    public string? Text { get; set; }

    /// <summary>The ink, 8 bits per channel; opaque white on a new cue.</summary>
    public Color32 Color { get; set; } = new(255, 255, 255, 255);

    public ColorType ColorType { get; set; } = ColorType.Color1;
}
