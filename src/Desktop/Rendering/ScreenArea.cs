namespace Inkbrawl.Desktop.Rendering;

/// <summary>One screen's rectangle on the desktop, in screen pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
