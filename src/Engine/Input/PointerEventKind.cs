namespace Inkbrawl.Engine;

/// <summary>What happened to the pointer.</summary>
public enum PointerEventKind
{
    /// <summary>The pointer moved.</summary>
    Move,
    /// <summary>The button went down.</summary>
    Down,
    /// <summary>The button went up.</summary>
    Up,
}
