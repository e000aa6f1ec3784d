using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>Places the design surface in the window: uniform scale, centred, bars on the spare sides.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float DesignWidth, float DesignHeight)
{
    public const float DefaultDesignWidth = EngineSettings.DesignWidth;
    public const float DefaultDesignHeight = EngineSettings.DesignHeight;

    public static Letterbox Fit(float windowWidth, float windowHeight, float designWidth = DefaultDesignWidth, float designHeight = DefaultDesignHeight)
    {
        // A minimised window reports 0x0; keep a usable, tiny scale instead of dividing by zero later.
        var scale = MathF.Max(MathF.Min(windowWidth / designWidth, windowHeight / designHeight), 1e-4f);
        return new Letterbox(
            scale,
            MathF.Floor((windowWidth - designWidth * scale) / 2),
            MathF.Floor((windowHeight - designHeight * scale) / 2),
            designWidth,
            designHeight);
    }

    public Vector2 ToDesign(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 design) => new(design.X * Scale + OffsetX, design.Y * Scale + OffsetY);
}
