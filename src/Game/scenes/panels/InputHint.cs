using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The key cap or pad button of a control, shown in the corner of its button while the player uses that device and
/// hidden as soon as the pointer is used again.
/// </summary>
public sealed class InputHint : Component
{
    private const float PadSize = 62f;

    private SceneObject keyCap = null!;
    private SceneObject? padButton;

    /// <summary>Adds a hint at the button's top-left corner: the key cap's text and, when given, a pad face button with the symbol.</summary>
    public static InputHint Add(SceneObject button, string keys, Sprite? padSymbol = null)
    {
        var hint = AddCap(button, new Vector2(30f + 20f * keys.Length, 48f), InputHintArt.KeyCap);
        UiBuilder.AddLabel(UiBuilder.Stretched(hint.keyCap, "Keys", 4f, 2f, 4f, 8f), keys, 28f, InkPalette.Night, bold: true).BestFit = true;
        if (padSymbol != null)
        {
            hint.padButton = Corner(button, "PadButton", new Vector2(PadSize, PadSize));
            UiBuilder.AddImage(hint.padButton, InputHintArt.PadFace(PadSize)).RaycastTarget = false;
            var symbol = UiBuilder.AddImage(UiBuilder.Stretched(hint.padButton, "Symbol", 15f, 13f, 15f, 17f), padSymbol);
            symbol.PreserveAspect = true;
            symbol.RaycastTarget = false;
        }
        hint.Show(InputDevice.Pointer);
        return hint;
    }

    /// <summary>Adds the space bar's hint: a wide cap with the space sign, words being different on every keyboard.</summary>
    public static InputHint AddSpaceBar(SceneObject button)
    {
        var hint = AddCap(button, new Vector2(110f, 48f), InputHintArt.SpaceBar);
        hint.Show(InputDevice.Pointer);
        return hint;
    }

    private static InputHint AddCap(SceneObject button, Vector2 size, Func<Vector2, Sprite> art)
    {
        var hint = button.AddComponent<InputHint>();
        hint.keyCap = Corner(button, "KeyCap", size);
        UiBuilder.AddImage(hint.keyCap, art(size)).RaycastTarget = false;
        return hint;
    }

    public SceneObject KeyCap => keyCap;

    public SceneObject? PadButton => padButton;

    protected override void LateUpdate() => Show(Engine.Input.LastDevice);

    private void Show(InputDevice device)
    {
        if (keyCap.ActiveSelf != (device == InputDevice.Keyboard))
            keyCap.SetActive(device == InputDevice.Keyboard);
        if (padButton != null && padButton.ActiveSelf != (device == InputDevice.Gamepad))
            padButton.SetActive(device == InputDevice.Gamepad);
    }

    // Half outside the button's corner, so the hint never covers the button's own sign.
    private static SceneObject Corner(SceneObject button, string name, Vector2 size)
    {
        var corner = button.CreateChild(name);
        corner.AddComponent<RectTransform>().Place(Vector2.Zero, size, new Vector2(6f, 2f), new Vector2(0.25f, 0.25f));
        return corner;
    }
}
