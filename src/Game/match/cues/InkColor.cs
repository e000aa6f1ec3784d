namespace Inkbrawl;

/// <summary>An RGBA colour with 8 bits per channel.</summary>
public readonly record struct InkColor(byte R, byte G, byte B, byte A)
{
    public static readonly InkColor White = new(255, 255, 255, 255);
}
