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
}
