/*
 * Turns styled runs into positioned fragments in two passes and keeps the result until an input
 * changes. Update compares its arguments with the stored ones and, on a difference, stores them
 * and calls Build, which scans the characters and records segments and lines with x counted from
 * each line's left edge. Finish runs last, because alignment needs the final line widths and line
 * count. The running x position, cursor, is passed by reference through the helpers, so appending
 * and line breaks stay in step.
 */
using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Lays runs of text out in a box: word wrapping, explicit line breaks, alignment. Rebuilt only when its inputs change.</summary>
public sealed class TextLayout
{
    /// <summary>
    /// Fragments exposes this very list, so a rebuild changes what an earlier caller still holds.
    /// </summary>
    private readonly List<TextFragment> fragments = new();
    private readonly List<Segment> segments = new();
    private readonly List<Line> lines = new();
    private TextRun[] runs = [];
    private float fontSize;
    private Vector2 box;
    private bool wrap;
    private TextAnchor anchor;
    private float lineSpacing;
    private ITextMeasurer? measurer;

    /// <summary>The laid-out pieces, offsets relative to the box's top-left corner.</summary>
    public IReadOnlyList<TextFragment> Fragments => fragments;
    /// <summary>Number of lines.</summary>
    public int LineCount => lines.Count;
    /// <summary>Height of all lines together.</summary>
    public float Height { get; private set; }
    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Lays the runs out unless nothing changed since the last call; returns whether it rebuilt.</summary>
    public bool Update(ReadOnlySpan<TextRun> newRuns, float size, Vector2 boxSize, bool wordWrap, TextAnchor alignment, float spacing, ITextMeasurer textMeasurer)
    {
        if (Same(newRuns, size, boxSize, wordWrap, alignment, spacing, textMeasurer)) return false;
        // Text that changes every few frames (counters, timers) keeps its array when the number of runs stays.
        if (runs.Length != newRuns.Length) runs = new TextRun[newRuns.Length];
        newRuns.CopyTo(runs);
        fontSize = size;
        box = boxSize;
        wrap = wordWrap;
        anchor = alignment;
        lineSpacing = spacing;
        measurer = textMeasurer;
        Build();
        return true;
    }

    private bool Same(ReadOnlySpan<TextRun> newRuns, float size, Vector2 boxSize, bool wordWrap, TextAnchor alignment, float spacing, ITextMeasurer textMeasurer)
    {
        // The measurer is compared by reference and starts as null, so the first call with a real
        // one rebuilds even for empty text. A measurer that stays the same object but changes its
        // answers triggers no rebuild.
        if (measurer != textMeasurer || size != fontSize || boxSize != box || wordWrap != wrap || alignment != anchor || spacing != lineSpacing) return false;
        if (newRuns.Length != runs.Length) return false;
        for (var i = 0; i < runs.Length; i++)
        {
            var a = runs[i];
            var b = newRuns[i];
            if (a.Color != b.Color || a.Bold != b.Bold || !(ReferenceEquals(a.Text, b.Text) || a.Text == b.Text)) return false;
        }
        return true;
    }

    private void Build()
    {
        fragments.Clear();
        segments.Clear();
        lines.Clear();
        // One line exists before any text is read, so Append can rely on lines[^1] and empty text
        // still has the height of one line.
        lines.Add(new Line(0, 0f));
        var cursor = 0f;
        // Set when wrapping starts a line and cleared by an explicit break, so spaces after '\n'
        // or at the start of the text stay as indentation.
        var breakAfterWrap = false;
        for (var r = 0; r < runs.Length; r++)
        {
            var text = runs[r].Text;
            var bold = runs[r].Bold;
            var i = 0;
            while (i < text.Length)
            {
                var c = text[i];
                if (c == '\r')
                {
                    i++;
                    continue;
                }
                if (c == '\n')
                {
                    NewLine(ref cursor);
                    breakAfterWrap = false;
                    i++;
                    continue;
                }
                if (c == ' ')
                {
                    // Spaces that a wrap pushed to the start of a line vanish.
                    if (!(breakAfterWrap && cursor == 0f))
                    {
                        Append(r, i, 1, Measure(text.AsSpan(i, 1), bold), ref cursor, isSpace: true);
                    }
                    i++;
                    continue;
                }
                // A word ends at a space, a line break or the end of its run, so a wrap can also
                // fall between two runs.
                var end = i;
                while (end < text.Length && text[end] is not (' ' or '\n' or '\r')) end++;
                var width = Measure(text.AsSpan(i, end - i), bold);
                // The cursor test stops a word that already begins its line from leaving an empty
                // line behind. In a box 100 wide with the cursor at 80, a word of 30 would reach
                // 110 and moves down.
                if (wrap && cursor > 0f && cursor + width > box.X)
                {
                    NewLine(ref cursor);
                    breakAfterWrap = true;
                }
                if (wrap && width > box.X)
                {
                    BreakLongWord(r, i, end, bold, ref cursor);
                    breakAfterWrap = true;
                }
                else
                {
                    Append(r, i, end - i, width, ref cursor, isSpace: false);
                }
                i = end;
            }
        }
        Finish();
    }

    private void BreakLongWord(int run, int start, int end, bool bold, ref float cursor)
    {
        var text = runs[run].Text;
        var i = start;
        while (i < end)
        {
            // Taking at least one character guarantees progress even when the box is narrower than
            // that character. At 10 per character and a box of 50, a 12-character word splits into
            // 5, 5 and 2.
            var n = 1;
            while (i + n < end && cursor + Measure(text.AsSpan(i, n + 1), bold) <= box.X) n++;
            if (cursor > 0f && cursor + Measure(text.AsSpan(i, n), bold) > box.X)
            {
                NewLine(ref cursor);
                continue;
            }
            Append(run, i, n, Measure(text.AsSpan(i, n), bold), ref cursor, isSpace: false);
            i += n;
            // No break follows the last piece, so later text continues beside it.
            if (i < end) NewLine(ref cursor);
        }
    }

    private void Append(int run, int start, int length, float width, ref float cursor, bool isSpace)
    {
        var line = lines[^1];
        // Only a segment of the current line may grow; otherwise text after a break could join the
        // line before it.
        if (segments.Count > line.FirstSegment)
        {
            var last = segments[^1];
            if (last.Run == run && last.Start + last.Length == start)
            {
                // Adjacent words and spaces of one run merge, so "ab cd" ends as one segment of
                // length 5 whose width is the sum of its measured parts.
                segments[^1] = last with { Length = last.Length + length, Width = last.Width + width };
                cursor += width;
                // Spaces advance the cursor but not ContentWidth, so trailing ones do not shift
                // centred or right-aligned text. Inner ones count once the next word sets it to
                // the cursor.
                if (!isSpace) lines[^1] = line with { ContentWidth = cursor };
                return;
            }
        }
        segments.Add(new Segment(run, start, length, cursor, width));
        cursor += width;
        if (!isSpace) lines[^1] = line with { ContentWidth = cursor };
    }

    private void NewLine(ref float cursor)
    {
        lines.Add(new Line(segments.Count, 0f));
        cursor = 0f;
    }

    private void Finish()
    {
        var lineHeight = measurer!.LineHeight(fontSize) * lineSpacing;
        Height = lines.Count * lineHeight;
        Width = 0f;
        var (alignX, alignY) = Alignment(anchor);
        // Negative for middle and lower anchors when the text is taller than the box, which then
        // overflows upwards.
        var top = (box.Y - Height) * alignY;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            Width = MathF.Max(Width, line.ContentWidth);
            // A line of 120 in a box of 200 starts at 0, 40 or 80 for the factors 0, 0.5 and 1.
            var left = (box.X - line.ContentWidth) * alignX;
            // A line's segments end where the next line's begin; for an empty line both indexes
            // are equal, so it adds height but no fragment.
            var last = l + 1 < lines.Count ? lines[l + 1].FirstSegment : segments.Count;
            for (var s = line.FirstSegment; s < last; s++)
            {
                var seg = segments[s];
                var text = runs[seg.Run].Text;
                if (text.AsSpan(seg.Start, seg.Length).IsWhiteSpace()) continue;
                var piece = seg.Start == 0 && seg.Length == text.Length ? text : text.Substring(seg.Start, seg.Length);
                fragments.Add(new TextFragment(piece, new Vector2(left + seg.X, top + l * lineHeight), seg.Width, seg.Run));
            }
        }
    }

    private float Measure(ReadOnlySpan<char> text, bool bold) => measurer!.MeasureWidth(text, fontSize, bold);

    /// <summary>
    /// The factors are the share of free space put left of and above the text; a value not listed
    /// counts as lower right.
    /// </summary>
    internal static (float X, float Y) Alignment(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };

    /// <summary>
    /// X is the distance from the line's left edge before alignment; Finish adds the line's own
    /// offset.
    /// </summary>
    private readonly record struct Segment(int Run, int Start, int Length, float X, float Width);

    private readonly record struct Line(int FirstSegment, float ContentWidth);
}
