using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Tells a layout group how to treat this child.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Leave this child where it is.</summary>
    public bool IgnoreLayout { get; set; }
    /// <summary>Width to use instead of the current one; negative means unset.</summary>
    public float PreferredWidth { get; set; } = -1f;
    /// <summary>Height to use instead of the current one; negative means unset.</summary>
    public float PreferredHeight { get; set; } = -1f;

    internal Vector2 SizeOr(Vector2 current) =>
        new(PreferredWidth >= 0f ? PreferredWidth : current.X, PreferredHeight >= 0f ? PreferredHeight : current.Y);
}
