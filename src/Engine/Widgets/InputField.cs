namespace Inkbrawl.Engine;

/// <summary>A one-line text entry: focus by click, typing, backspace, enter, placeholder, password masking, length limit.</summary>
public sealed class InputField : Selectable
{
    private readonly TextRun[] run = [new TextRun("")];
    private string text = "";
    private string? maskedFor;
    private string masked = "";

    /// <summary>Raised with the text after each change.</summary>
    public Signal<string> OnValueChanged { get; } = new();
    /// <summary>Raised with the text when enter is pressed or focus is lost.</summary>
    public Signal<string> OnEndEdit { get; } = new();

    /// <summary>The entered text; setting it applies the character limit and raises <see cref="OnValueChanged"/> on change.</summary>
    public string Text
    {
        get => text;
        set
        {
            var limited = Limit(value ?? "");
            if (limited == text) return;
            text = limited;
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>Shown, in <see cref="PlaceholderColor"/>, while the text is empty.</summary>
    public string Placeholder { get; set; } = "";
    /// <summary>Show every character as '*'.</summary>
    public bool IsPassword { get; set; }
    /// <summary>Longest text accepted; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }
    /// <summary>Font size of the text.</summary>
    public float FontSize { get; set; } = 32f;
    /// <summary>Colour of the text.</summary>
    public Color TextColor { get; set; } = Color.Black;
    /// <summary>Colour of the placeholder.</summary>
    public Color PlaceholderColor { get; set; } = new(0.5f, 0.5f, 0.5f, 0.75f);
    /// <summary>Alignment of the text in the field.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleLeft;
    /// <summary>Inner margin between the rectangle and the text.</summary>
    public Thickness Padding { get; set; } = new(12f, 6f, 12f, 6f);

    /// <summary>Whether typed text goes here.</summary>
    public bool IsFocused => Engine.FocusedInput == this;

    /// <summary>What the field shows: the placeholder, the text, or its mask.</summary>
    public string DisplayText
    {
        get
        {
            if (text.Length == 0) return Placeholder;
            if (!IsPassword) return text;
            if (!ReferenceEquals(maskedFor, text))
            {
                masked = new string('*', text.Length);
                maskedFor = text;
            }
            return masked;
        }
    }

    internal TextLayout Layout { get; } = new();

    /// <summary>Takes the keyboard focus (as a click would).</summary>
    public void Focus() => Engine.SetFocus(this);

    /// <summary>Gives the keyboard focus up, raising <see cref="OnEndEdit"/>.</summary>
    public void Unfocus()
    {
        if (IsFocused) Engine.SetFocus(null);
    }

    internal override void OnPointerClick() => Focus();

    internal void ApplyEdits(IReadOnlyList<char> edits)
    {
        for (var i = 0; i < edits.Count; i++)
        {
            var c = edits[i];
            if (c == '\b')
            {
                if (text.Length > 0) Text = text[..^1];
            }
            else if (c == '\n')
            {
                Unfocus();
                return;
            }
            else if (CharacterLimit <= 0 || text.Length < CharacterLimit)
            {
                Text = text + c;
            }
        }
    }

    internal void RaiseEndEdit() => OnEndEdit.Invoke(text);

    /// <inheritdoc />
    protected internal override void OnDisable() => Unfocus();

    internal void Draw(DrawContext context)
    {
        var rect = context.LocalRect;
        var inner = new Rect(rect.X + Padding.Left, rect.Y + Padding.Top, rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        var shown = DisplayText;
        var color = text.Length == 0 ? PlaceholderColor : TextColor;
        if (!CanInteract) color *= DisabledTint;
        // Text wider than the field keeps its end, where typing happens, in view.
        var width = Engine.TextMeasurer.MeasureWidth(shown, FontSize, false);
        var box = text.Length > 0 && width > inner.Width ? new Rect(inner.XMax - width, inner.Y, width, inner.Height) : inner;
        run[0] = new TextRun(shown);
        Layout.Update(run, FontSize, box.Size, false, Alignment, 1f, Engine.TextMeasurer);
        context.PushClip(rect.Transformed(context.World));
        context.DrawText(Layout, run, box.Min, FontSize, color);
        if (IsFocused && ((int)(Time.UnscaledTime * 2.0) & 1) == 0) DrawCaret(context, box, text.Length == 0);
        context.PopClip();
    }

    private void DrawCaret(DrawContext context, Rect box, bool empty)
    {
        var lineHeight = Engine.TextMeasurer.LineHeight(FontSize);
        var (alignX, alignY) = TextLayout.Alignment(Alignment);
        var width = empty ? 0f : Layout.Width;
        var x = box.X + (box.Width - width) * alignX + width;
        var y = box.Y + (box.Height - lineHeight) * alignY;
        context.FillRect(new Rect(x + 1f, y, 2f, lineHeight), TextColor);
    }

    private string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
}
