using Inkbrawl.Engine;

namespace Inkbrawl.Art.Drawing;

/// <summary>An outline: its paint and its width, centred on the shape's edge.</summary>
public readonly record struct Stroke(Paint Paint, float Width);
