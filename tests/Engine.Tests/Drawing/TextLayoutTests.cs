/*
 * Checks how TextLayout breaks text into lines and places them in a box, how RichText splits tags
 * into runs, and how a Label shrinks its font. The layout cases go through Lay, which fixes the
 * font size at 20, so widths can be counted in characters of 10 px.
 */
using System.Numerics;

namespace Inkbrawl.Engine.Tests.Drawing;

public class TextLayoutTests
{
    // The approximate measurer makes every character half the font size wide: 10 px at size 20.
    private readonly ApproximateTextMeasurer measurer = new();

    private TextLayout Lay(string text, float width, bool wrap = true, TextAnchor anchor = TextAnchor.UpperLeft, float height = 100)
    {
        var layout = new TextLayout();
        layout.Update([new TextRun(text)], 20, new Vector2(width, height), wrap, anchor, 1f, measurer);
        return layout;
    }

    /// <summary>
    /// At 80 px eight characters fit: "one two" takes seven, and "three" has to wrap. A word longer
    /// than the line is cut at the width, four characters at 40 px.
    /// </summary>
    [Theory]
    [InlineData("one two three", 80, new[] { "one two", "three" })]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("first\nsecond", 1000, new[] { "first", "second" })]
    [InlineData("first\r\nsecond", 1000, new[] { "first", "second" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("go    far", 40, new[] { "go", "far" })]
    public void Words_wrap_at_spaces_and_overlong_words_break(string text, float width, string[] expected)
    {
        var layout = Lay(text, width);
        // Trimmed, because a fragment may keep the space at which its line was broken.
        Assert.Equal(expected, layout.Fragments.Select(f => f.Text.Trim()));
        Assert.Equal(expected.Length, layout.LineCount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 40, 38)]
    [InlineData(TextAnchor.LowerRight, 80, 76)]
    public void Alignment_places_lines_inside_the_box(TextAnchor anchor, float x, float y)
    {
        var layout = Lay("hi", 100, anchor: anchor);
        Assert.Equal(new Vector2(x, y), layout.Fragments[0].Offset);
    }

    [Fact]
    public void Rich_text_tags_become_styled_runs_and_unknown_tags_stay_text()
    {
        var runs = RichText.Parse("Win <b>50</b> <color=#FF8800>coins</color> <i>now</i> a<b");
        Assert.Equal(
            [new TextRun("Win "), new TextRun("50", null, true), new TextRun(" "), new TextRun("coins", Color.FromHex("#FF8800")), new TextRun(" <i>now</i> a<b")],
            runs);
    }

    [Fact]
    public void Best_fit_shrinks_the_font_until_the_text_fits()
    {
        var engine = new GameEngine();
        var obj = engine.CreateObject("L");
        obj.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 30);
        var label = obj.AddComponent<Label>();
        label.Text = "a long caption";
        label.BestFit = true;
        label.FontSize = 40;

        // Rendering is what lays out the label, so the size used can only be read afterwards.
        engine.Render(new DrawList());

        Assert.True(label.UsedFontSize < 40);
        Assert.True(label.Layout.Height <= 30 && label.Layout.Width <= 100);
    }
}
