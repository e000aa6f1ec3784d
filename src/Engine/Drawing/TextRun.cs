namespace Inkbrawl.Engine;

/// <summary>A stretch of text in one style; a null colour uses the label's own.</summary>
public readonly record struct TextRun(string Text, Color? Color = null, bool Bold = false);
