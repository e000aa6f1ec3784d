/*
 * Checks how a match picks its next cue: an answer type drawn from a table of shares that depends
 * on the current type, and an ink drawn evenly from the palette. The statistical tests feed
 * ColorSequence a seeded generator, so each run sees the same draws. The table tests replay a
 * chosen draw through FixedDraws to pin the edges of the running sums. GetNextColor takes the
 * current cue as its argument, so a test must pass each result back in to walk a chain.
 */
using Inkbrawl.Match.Combat;
using Inkbrawl.Match.Cues;
using Inkbrawl.Scenes;

namespace Inkbrawl.Game.Tests.Match;

public class ColorSequenceTests
{
    private const int Draws = 100_000;

    [Fact]
    public void A_long_run_of_cues_never_repeats_a_type()
    {
        var sequence = new ColorSequence(new SystemUniformRandom(new Random(20261223)));
        var current = new NextColor();
        for (var i = 0; i < 10_000; i++)
        {
            var next = sequence.GetNextColor(current);
            Assert.NotEqual(current.ColorType, next.ColorType);
            Assert.Contains(next.Color, ColorSequence.InkPalette);
            Assert.Null(next.Text);
            current = next;
        }
    }

    /// <summary>
    /// The shares for one current type add up to 1, and the pair of a type with itself has no row
    /// because it never occurs.
    /// </summary>
    public static TheoryData<ColorType, ColorType, double> AnswerShares => new()
    {
        { ColorType.Color1, ColorType.Color2, 0.34 },
        { ColorType.Color1, ColorType.Color3, 0.33 },
        { ColorType.Color1, ColorType.Color4, 0.33 },
        { ColorType.Color2, ColorType.Color1, 0.33 },
        { ColorType.Color2, ColorType.Color3, 0.33 },
        { ColorType.Color2, ColorType.Color4, 0.34 },
        { ColorType.Color3, ColorType.Color1, 0.33 },
        { ColorType.Color3, ColorType.Color2, 0.34 },
        { ColorType.Color3, ColorType.Color4, 0.33 },
        { ColorType.Color4, ColorType.Color1, 0.34 },
        { ColorType.Color4, ColorType.Color2, 0.33 },
        { ColorType.Color4, ColorType.Color3, 0.33 },
    };

    [Theory]
    [MemberData(nameof(AnswerShares))]
    public void Each_answer_follows_the_current_one_with_its_share(ColorType current, ColorType next, double share)
    {
        // The seed differs for each pair but stays fixed between runs, so a failing row fails
        // again in the same way.
        var sequence = new ColorSequence(new SystemUniformRandom(new Random((int)current * 31 + (int)next)));
        var from = new NextColor { ColorType = current };
        var hits = Enumerable.Range(0, Draws).Count(_ => sequence.GetNextColor(from).ColorType == next);
        // Over 100,000 draws the standard deviation of a share near 0.33 is about 0.0015, so 0.01
        // leaves ample room for chance.
        Assert.InRange(hits / (double)Draws, share - 0.01, share + 0.01);
    }

    [Fact]
    public void Each_ink_comes_a_quarter_of_the_time_whatever_the_answer()
    {
        var sequence = new ColorSequence(new SystemUniformRandom(new Random(7)));
        var counts = new int[4, 4];
        var perAnswer = new int[4];
        var current = new NextColor();
        for (var i = 0; i < Draws; i++)
        {
            current = sequence.GetNextColor(current);
            // IndexOf gives -1 for an ink outside the palette, and the array access below then
            // throws.
            var ink = ColorSequence.InkPalette.ToList().IndexOf(current.Color);
            counts[(int)current.ColorType, ink]++;
            perAnswer[(int)current.ColorType]++;
        }
        for (var answer = 0; answer < 4; answer++)
            for (var ink = 0; ink < 4; ink++)
                Assert.InRange(counts[answer, ink] / (double)perAnswer[answer], 0.225, 0.275);
    }

    public static TheoryData<ColorType, double, ColorType, int> FixedDrawCases => new()
    {
        // A draw of exactly 1.0 is not below the last running sum (1.0): the first item is taken.
        { ColorType.Color1, 1.0, ColorType.Color2, 0 },
        { ColorType.Color2, 1.0, ColorType.Color1, 0 },
        { ColorType.Color3, 1.0, ColorType.Color1, 0 },
        { ColorType.Color4, 1.0, ColorType.Color1, 0 },
        { ColorType.Color1, 0.0, ColorType.Color2, 0 },
        // A draw on a running sum belongs to the next item: the sum must be greater than the draw.
        { ColorType.Color1, 0.34, ColorType.Color3, 1 },
        { ColorType.Color1, 0.5, ColorType.Color3, 2 },
        { ColorType.Color2, 0.7, ColorType.Color4, 2 },
        { ColorType.Color3, 0.999, ColorType.Color4, 3 },
    };

    /// <summary>
    /// FixedDraws repeats its single value, so the same draw picks both type and ink. From Color1,
    /// 0.5 lies between the sums 0.34 and 0.67 and gives Color3; among the quarters it sits on 0.5
    /// and gives ink 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(FixedDrawCases))]
    public void Fixed_draws_pick_by_running_sums(ColorType current, double draw, ColorType expectedType, int expectedInk)
    {
        var draws = new FixedDraws(draw);
        var next = new ColorSequence(draws).GetNextColor(new NextColor { ColorType = current });
        Assert.Equal(expectedType, next.ColorType);
        Assert.Equal(ColorSequence.InkPalette[expectedInk], next.Color);
        Assert.Equal(2, draws.Taken);
    }

    [Fact]
    public void Probabilities_short_of_the_draw_fall_back_to_the_first_item()
    {
        // The sums only reach 0.2 and 0.5, so neither exceeds 0.9.
        var picked = new ColorSequence(new FixedDraws(0.9))
            .GetRandomColorTypeBasedOnProbabilities([ColorType.Color3, ColorType.Color4], [0.2f, 0.3f]);
        Assert.Equal(ColorType.Color3, picked);
    }
}
