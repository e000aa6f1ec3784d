using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, as scissor boxes are.</summary>
public readonly record struct PixelBox(int X, int Y, int XMax, int YMax)
{
    public int Width => Math.Max(0, XMax - X);

    public int Height => Math.Max(0, YMax - Y);

    /// <summary>Every pixel the design rectangle touches, and <paramref name="margin"/> more on each side.</summary>
    public static PixelBox Covering(Rect design, Letterbox box, int margin = 0)
    {
        var min = box.ToWindow(design.Min);
        var max = box.ToWindow(design.Max);
        return new PixelBox((int)MathF.Floor(min.X) - margin, (int)MathF.Floor(min.Y) - margin, (int)MathF.Ceiling(max.X) + margin, (int)MathF.Ceiling(max.Y) + margin);
    }

    public PixelBox Intersect(PixelBox other) =>
        new(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(XMax, other.XMax), Math.Min(YMax, other.YMax));

    /// <summary>The design rectangle these pixels cover.</summary>
    public Rect ToDesign(Letterbox box) => Rect.FromMinMax(box.ToDesign(new Vector2(X, Y)), box.ToDesign(new Vector2(XMax, YMax)));
}
