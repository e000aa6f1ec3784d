namespace Inkbrawl.Engine;

/// <summary>Measures text as the host's fonts will draw it, so wrapping and alignment match what appears.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the text on one line, in design pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);
    /// <summary>Distance between the tops of two consecutive lines, in design pixels.</summary>
    float LineHeight(float fontSize);
}
