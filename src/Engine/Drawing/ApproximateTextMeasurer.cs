namespace Inkbrawl.Engine;

/// <summary>A font-free measurer for headless runs: every character is a fixed fraction of the font size wide.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>Width of one regular character as a fraction of the font size.</summary>
    public const float CharacterWidth = 0.5f;
    /// <summary>Width of one bold character as a fraction of the font size.</summary>
    public const float BoldCharacterWidth = 0.55f;

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        text.Length * fontSize * (bold ? BoldCharacterWidth : CharacterWidth);

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
