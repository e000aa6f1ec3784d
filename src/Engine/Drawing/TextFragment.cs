using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A laid-out piece of one line: text of one run at an offset from the text box's top-left corner.</summary>
public readonly record struct TextFragment(string Text, Vector2 Offset, float Width, int Run);
