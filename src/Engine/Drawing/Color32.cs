namespace Inkbrawl.Engine;

/// <summary>An 8-bit-per-channel colour as the draw list hands it to the host.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A);
