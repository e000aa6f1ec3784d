using Inkbrawl.Engine;

namespace Inkbrawl.Match.Cues;

/// <summary>One cue: the symbol to answer (<see cref="ColorType"/>) drawn in a distracting ink.</summary>
/// <remarks>A value, so drawing a cue on every tap allocates nothing.</remarks>
public readonly record struct NextColor
{
    public NextColor()
    {
    }

    /// <summary>Not used by the colour game; stays null.</summary>
    public string? Text { get; init; }

    /// <summary>The ink, 8 bits per channel; opaque white on a new cue.</summary>
    public Color32 Color { get; init; } = new(255, 255, 255, 255);

    public ColorType ColorType { get; init; } = ColorType.Color1;
}
