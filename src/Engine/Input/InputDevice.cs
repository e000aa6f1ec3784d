namespace Inkbrawl.Engine;

/// <summary>The kind of device the player used last.</summary>
public enum InputDevice
{
    /// <summary>Mouse, touch pad or touch screen.</summary>
    Pointer,
    /// <summary>The keyboard.</summary>
    Keyboard,
    /// <summary>A gamepad.</summary>
    Gamepad,
}
