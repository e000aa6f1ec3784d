namespace Inkbrawl.Engine;

/// <summary>Keys the game can poll.</summary>
public enum Key
{
    /// <summary>Escape, the back key.</summary>
    Escape,
    /// <summary>Enter / return.</summary>
    Enter,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Space bar.</summary>
    Space,
    /// <summary>Arrow up.</summary>
    Up,
    /// <summary>Arrow down.</summary>
    Down,
    /// <summary>Arrow left.</summary>
    Left,
    /// <summary>Arrow right.</summary>
    Right,
    /// <summary>Digit 1 of the top row.</summary>
    Digit1,
    /// <summary>Digit 2 of the top row.</summary>
    Digit2,
    /// <summary>Digit 3 of the top row.</summary>
    Digit3,
    /// <summary>Digit 4 of the top row.</summary>
    Digit4,
    /// <summary>Letter A.</summary>
    A,
    /// <summary>Letter S.</summary>
    S,
    /// <summary>Letter D.</summary>
    D,
    /// <summary>Letter F.</summary>
    F,
    /// <summary>Tab with Shift held: backwards.</summary>
    ShiftTab,
}
