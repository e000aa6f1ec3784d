using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Text in its rectangle: font size, colour, alignment, word wrapping and optional shrink-to-fit.</summary>
public class Label : Graphic
{
    private readonly TextRun[] plainRun = [new TextRun("")];
    private string text = "";

    /// <summary>Creates a label; labels let the pointer through by default.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text; null becomes empty.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Font size in design pixels.</summary>
    public float FontSize { get; set; } = 32f;
    /// <summary>Alignment in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Break lines at spaces (and inside words too long for a line) to fit the width.</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Bold face.</summary>
    public bool Bold { get; set; }
    /// <summary>Line distance as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Shrink the font, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool BestFit { get; set; }
    /// <summary>Smallest size best fit may use.</summary>
    public float MinFontSize { get; set; } = 10f;

    /// <summary>The layout of the last draw (or of the last <see cref="Measure"/>).</summary>
    public TextLayout Layout { get; } = new();

    /// <summary>Font size actually used at the last draw, after best fit.</summary>
    public float UsedFontSize { get; private set; }

    /// <summary>The styled runs the text consists of.</summary>
    private protected virtual ReadOnlySpan<TextRun> Runs
    {
        get
        {
            if (!ReferenceEquals(plainRun[0].Text, text) || plainRun[0].Bold != Bold) plainRun[0] = new TextRun(text, null, Bold);
            return plainRun;
        }
    }

    /// <summary>Lays the text out for a box size and returns the size it takes.</summary>
    public Vector2 Measure(Vector2 box)
    {
        FitSize(box);
        return new Vector2(Layout.Width, Layout.Height);
    }

    internal override void OnAttached() => SceneObject.GetOrAddComponent<RectTransform>();

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        var rect = context.LocalRect;
        var size = FitSize(rect.Size);
        UsedFontSize = size;
        context.DrawText(Layout, Runs, rect.Min, size, EffectiveColor);
    }

    private float FitSize(Vector2 box)
    {
        var runs = Runs;
        var measurer = Engine.TextMeasurer;
        if (!BestFit)
        {
            Layout.Update(runs, FontSize, box, Wrap, Alignment, LineSpacing, measurer);
            return FontSize;
        }
        var key = new FitKey(text, Bold, box, FontSize, MinFontSize, Wrap, LineSpacing);
        if (key == lastFit)
        {
            Layout.Update(runs, lastFitSize, box, Wrap, Alignment, LineSpacing, measurer);
            return lastFitSize;
        }
        var size = FontSize;
        Layout.Update(runs, size, box, Wrap, Alignment, LineSpacing, measurer);
        while (size > MinFontSize && (Layout.Height > box.Y || Layout.Width > box.X))
        {
            size = MathF.Max(MinFontSize, size - 1f);
            Layout.Update(runs, size, box, Wrap, Alignment, LineSpacing, measurer);
        }
        lastFit = key;
        lastFitSize = size;
        return size;
    }

    private FitKey? lastFit;
    private float lastFitSize;

    private readonly record struct FitKey(string Text, bool Bold, Vector2 Box, float FontSize, float MinFontSize, bool Wrap, float LineSpacing);
}
