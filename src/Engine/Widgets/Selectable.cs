namespace Inkbrawl.Engine;

/// <summary>A widget the pointer can press: button, toggle or input field.</summary>
/// <remarks>
/// Graphics on the same object are tinted by <see cref="StateTint"/>: dimmed while pressed, greyed when not interactable.
/// A selectable that is merely switched off keeps its look, as games disable a button for the length of a request.
/// </remarks>
public abstract class Selectable : Component
{
    /// <summary>Tint while pressed.</summary>
    public static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    /// <summary>Tint while not interactable.</summary>
    public static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether it reacts to the pointer (it still blocks the pointer when false).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer is held down on it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether the pointer rests over it (topmost under the pointer) and it can interact.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Interactable, active and enabled, and no canvas group above forbids interaction.</summary>
    public bool CanInteract => IsActiveAndEnabled && InteractableInGroups;

    /// <summary>Whether a click at its centre would reach it now: it can interact and nothing lies over it there.</summary>
    public bool IsReachable =>
        CanInteract && SceneObject.RectTransform is { } rect && Engine.HitTest(rect.WorldRect.Center).Selectable == this;

    /// <summary>The tint its state gives graphics on the same object.</summary>
    public Color StateTint => !InteractableInGroups ? DisabledTint : IsPressed && CanInteract ? PressedTint : Color.White;

    private bool InteractableInGroups
    {
        get
        {
            if (!Interactable) return false;
            for (var node = SceneObject; node != null; node = node.Parent)
            {
                var group = node.GetComponent<CanvasGroup>();
                if (group is { IsActiveAndEnabled: true, Interactable: false }) return false;
            }
            return true;
        }
    }

    internal override void OnAttached() => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>Runs when the pointer is pressed and released on it while it can interact.</summary>
    internal abstract void OnPointerClick();
}
