namespace Inkbrawl.Engine;

/// <summary>Fades, locks or makes click-through a whole subtree of widgets.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity multiplied into everything below (0 hides the subtree and its hits).</summary>
    public float Alpha { get; set; } = 1f;
    /// <summary>When false, selectables below ignore clicks.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false, the pointer passes through the whole subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
