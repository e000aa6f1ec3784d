namespace Inkbrawl.Engine;

/// <summary>Text drawn as part of a sprite, laid out in a box of the sprite.</summary>
public sealed class TextShape(string text, Rect box, float fontSize, Color color, TextAnchor anchor = TextAnchor.MiddleCenter, bool bold = false) : Shape
{
    /// <summary>The text.</summary>
    public string Text { get; } = text;
    /// <summary>Box the text is aligned in.</summary>
    public Rect Box { get; } = box;
    /// <summary>Font size in sprite units.</summary>
    public float FontSize { get; } = fontSize;
    /// <summary>Colour before tinting.</summary>
    public Color Color { get; } = color;
    /// <summary>Alignment in the box.</summary>
    public TextAnchor Anchor { get; } = anchor;
    /// <summary>Bold face.</summary>
    public bool Bold { get; } = bold;

    internal TextLayout Layout { get; } = new();

    internal TextRun[] Runs => runs ??= [new TextRun(Text, null, Bold)];

    private TextRun[]? runs;

    internal override void Tessellate(MeshBuilder mesh) => mesh.AddText(this);
}
