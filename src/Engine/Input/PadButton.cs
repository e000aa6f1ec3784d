namespace Inkbrawl.Engine;

/// <summary>Gamepad buttons the game can poll, named by position so every pad maker's layout maps onto them.</summary>
public enum PadButton
{
    /// <summary>The lower face button.</summary>
    FaceDown,
    /// <summary>The right face button.</summary>
    FaceRight,
    /// <summary>The left face button.</summary>
    FaceLeft,
    /// <summary>The upper face button.</summary>
    FaceUp,
    /// <summary>D-pad up.</summary>
    DPadUp,
    /// <summary>D-pad down.</summary>
    DPadDown,
    /// <summary>D-pad left.</summary>
    DPadLeft,
    /// <summary>D-pad right.</summary>
    DPadRight,
    /// <summary>The right shoulder button.</summary>
    ShoulderRight,
    /// <summary>The start (menu) button.</summary>
    Start,
    /// <summary>The back (select, view) button.</summary>
    Back,
}
