using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Display settings the game sets and the host reads every frame.</summary>
public sealed class EngineSettings
{
    /// <summary>Width of the design surface in design pixels.</summary>
    public const float DesignWidth = 720f;
    /// <summary>Height of the design surface in design pixels.</summary>
    public const float DesignHeight = 1280f;

    /// <summary>The design surface's size; every widget and draw command is in these units.</summary>
    public static Vector2 DesignSize => new(DesignWidth, DesignHeight);

    /// <summary>Frames per second the host should aim for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Vertical blanks per frame: 0 off, 1 every blank, 2 every second blank.</summary>
    public int VSyncCount { get; set; }
    /// <summary>Colour of the keyboard and gamepad focus ring.</summary>
    public Color FocusRingColor { get; set; } = Color.White;
    /// <summary>Whether the host shows the pointer cursor.</summary>
    public bool CursorVisible { get; set; } = true;
}
