using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>Measures text with the very metrics the window places its letters by.</summary>
public sealed class FontTextMeasurer(FontSet fonts) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        (bold ? fonts.Bold : fonts.Regular).Metrics.Measure(text, fontSize);

    public float LineHeight(float fontSize) => fonts.Regular.Metrics.LineHeight(fontSize);
}
