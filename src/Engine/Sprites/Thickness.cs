namespace Inkbrawl.Engine;

/// <summary>Four margins: left, top, right, bottom.</summary>
public readonly record struct Thickness(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same margin on every side.</summary>
    public static Thickness All(float value) => new(value, value, value, value);
    /// <summary>Left plus right.</summary>
    public float Horizontal => Left + Right;
    /// <summary>Top plus bottom.</summary>
    public float Vertical => Top + Bottom;
}
