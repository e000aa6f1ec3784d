using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// Lights a button while the pointer rests on it; while it is held, the engine's pressed tint darkens it instead and
/// the light goes out, so hover and press never look alike.
/// </summary>
public sealed class ButtonLook : Component
{
    private Selectable? selectable;
    private SceneObject? shine;

    /// <summary>Gives the button a shine child drawn over its face, shown on hover.</summary>
    public static ButtonLook Add(SceneObject button, Sprite shineSprite)
    {
        var shineObject = UiBuilder.Stretched(button, "Shine");
        UiBuilder.AddImage(shineObject, shineSprite).RaycastTarget = false;
        shineObject.SetActive(false);
        var look = button.AddComponent<ButtonLook>();
        look.shine = shineObject;
        look.selectable = button.GetComponent<Selectable>();
        return look;
    }

    protected override void LateUpdate()
    {
        if (shine == null || selectable == null)
            return;
        var lit = selectable.IsHovered && !selectable.IsPressed && selectable.CanInteract;
        if (shine.ActiveSelf != lit)
            shine.SetActive(lit);
    }

    protected override void OnDisable() => shine?.SetActive(false);
}
