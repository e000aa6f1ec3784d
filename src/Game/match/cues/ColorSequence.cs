/*
 * Picks which of the four colour types comes next and which ink colour goes with it, using two
 * separate weighted draws. The type is drawn from a table row chosen by the current type, the ink
 * from the whole palette. The random source is passed in, so a caller can supply a predictable
 * one.
 */
using Inkbrawl.Engine;
using Inkbrawl.Match.Combat;
using Inkbrawl.Scenes;

namespace Inkbrawl.Match.Cues;

/// <summary>Draws the next cue from the current one and judges taps.</summary>
public sealed class ColorSequence(IUniformRandom random)
{
    public static readonly IReadOnlyList<Color32> InkPalette =
    [
        new(34, 181, 54, 255),
        new(181, 39, 34, 255),
        new(28, 108, 207, 255),
        new(254, 207, 13, 255),
    ];

    private static readonly IReadOnlyList<float> InkProbabilities = [0.25f, 0.25f, 0.25f, 0.25f];

    /// <summary>
    /// No row lists its own key, so the same type never comes twice running. Each row's weights add
    /// up to 1 and must match its candidates in number.
    /// </summary>
    private static readonly IReadOnlyDictionary<ColorType, (ColorType[] Candidates, float[] Probabilities)> NextTypeTable =
        new Dictionary<ColorType, (ColorType[], float[])>
        {
            [ColorType.Color1] = ([ColorType.Color2, ColorType.Color3, ColorType.Color4], [0.34f, 0.33f, 0.33f]),
            [ColorType.Color2] = ([ColorType.Color1, ColorType.Color3, ColorType.Color4], [0.33f, 0.33f, 0.34f]),
            [ColorType.Color3] = ([ColorType.Color1, ColorType.Color2, ColorType.Color4], [0.33f, 0.34f, 0.33f]),
            [ColorType.Color4] = ([ColorType.Color1, ColorType.Color2, ColorType.Color3], [0.34f, 0.33f, 0.33f]),
        };

    public ColorSequence() : this(new SystemUniformRandom())
    {
    }

    /// <summary>
    /// The ink does not depend on the drawn type or on the current cue, so it may repeat. A type
    /// without a row in the table throws.
    /// </summary>
    public NextColor GetNextColor(NextColor currentColor)
    {
        var (candidates, probabilities) = NextTypeTable[currentColor.ColorType];
        return new NextColor
        {
            ColorType = GetRandomColorTypeBasedOnProbabilities(candidates, probabilities),
            Color = GetRandomColorBasedOnProbabilities(InkPalette, InkProbabilities),
        };
    }

    public ColorType GetRandomColorTypeBasedOnProbabilities(IReadOnlyList<ColorType> colors, IReadOnlyList<float> probabilities) =>
        WeightedPick(colors, probabilities);

    public Color32 GetRandomColorBasedOnProbabilities(IReadOnlyList<Color32> colors, IReadOnlyList<float> probabilities) =>
        WeightedPick(colors, probabilities);

    public static bool IsCorrectColor(ColorType givenColor, ColorType colorToGuess) => givenColor == colorToGuess;

    // The first item whose running sum exceeds the draw; a draw at or past the last sum falls back to the first item.
    private T WeightedPick<T>(IReadOnlyList<T> items, IReadOnlyList<float> probabilities)
    {
        if (items.Count == 0 || items.Count != probabilities.Count)
            throw new ArgumentException("every item needs exactly one probability", nameof(probabilities));

        var r = (float)random.NextClosed();
        var sum = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            sum += probabilities[i];
            // From Color1 the sums run 0.34, 0.67, 1: a draw of 0.5 passes over Color2 and gives
            // Color3. The comparison is strict, so a draw of exactly 0.34 also gives Color3.
            if (Math.Clamp(sum, 0f, 1f) > r)
                return items[i];
        }
        return items[0];
    }
}
