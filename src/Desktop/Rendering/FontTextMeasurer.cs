using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>Measures text with the very fonts the window draws it with.</summary>
public sealed class FontTextMeasurer(FontSet fonts) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        (bold ? fonts.Bold : fonts.Regular).Measure(text, fontSize);

    public float LineHeight(float fontSize) => fonts.Regular.LineHeight(fontSize);
}
