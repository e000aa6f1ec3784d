namespace Inkbrawl.Engine;

/// <summary>Clears the surface: the active camera of lowest depth sets the draw list's clear colour.</summary>
public sealed class Camera : Component
{
    /// <summary>Colour the surface is cleared to.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;
    /// <summary>Order among cameras; the lowest clears.</summary>
    public float Depth { get; set; }
}
