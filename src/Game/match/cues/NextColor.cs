namespace Inkbrawl;

/// <summary>One cue: the symbol to answer (<see cref="ColorType"/>) drawn in a distracting ink.</summary>
public sealed class NextColor
{
    /// <summary>Not used by the colour game; stays null.</summary>
    public string? Text { get; set; }

    public InkColor Color { get; set; } = InkColor.White;

    public ColorType ColorType { get; set; } = ColorType.Color1;
}
