using System.Numerics;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop.Input;

/// <summary>Hands the window's mouse and keyboard to the engine, in design pixels.</summary>
public sealed class InputRouter(InputState input)
{
    static readonly (KeyboardKey Raylib, Key Engine, bool Repeats)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Tab, Key.Tab, false),
        (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
    ];

    Vector2 lastPointer = new(float.NaN);

    public void Feed(Letterbox box)
    {
        var pointer = box.ToDesign(Raylib.GetMousePosition());
        if (pointer != lastPointer)
        {
            input.MovePointer(pointer);
            lastPointer = pointer;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.PressPointer(pointer);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            input.ReleasePointer(pointer);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.Scroll(wheel);

        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            // The fonts hold Latin-1 only; anything beyond one UTF-16 unit could never be shown.
            if (codepoint <= char.MaxValue)
                input.TypeCharacter((char)codepoint);
        }

        foreach (var (raylibKey, engineKey, repeats) in Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey) || (repeats && Raylib.IsKeyPressedRepeat(raylibKey)))
                input.PressKey(engineKey);
        }

        if (PastePressed())
            Paste();
    }

    static bool PastePressed() =>
        Raylib.IsKeyPressed(KeyboardKey.V) && (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));

    void Paste()
    {
        var text = Raylib.GetClipboardText_();
        if (string.IsNullOrEmpty(text))
            return;
        // One line only: a pasted line break must not press enter.
        foreach (var c in text)
            input.TypeCharacter(c is '\r' or '\n' or '\t' ? ' ' : c);
    }
}
