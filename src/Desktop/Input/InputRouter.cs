using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop.Input;

/// <summary>Hands the window's mouse, keyboard and gamepad to the engine, in design pixels; F11 and F3 go to the window itself.</summary>
public sealed class InputRouter(InputState input, Action toggleFullScreen, ILogSink log)
{
    // Keys that repeat while held, as they do in text fields.
    static readonly KeyboardKey[] Repeating = [KeyboardKey.Backspace, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];

    readonly PointerFeed pointerFeed = new();
    readonly GamepadFeed gamepadFeed = new(input);
    readonly ButtonSource buttons = new(log);

    /// <summary>Whether F3, which shows or hides the frame statistics, was pressed since the last <see cref="Feed"/>.</summary>
    public bool StatsKeyPressed { get; private set; }

    public void Feed(Letterbox box)
    {
        StatsKeyPressed = false;
        FeedPointer(box);
        // Characters and key presses come from Raylib's queues, which keep a press even when it is released
        // again before the frame ends (as automation and very quick fingers do).
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            // The fonts hold Latin-1 only; anything beyond one UTF-16 unit could never be shown.
            if (codepoint <= char.MaxValue)
                input.TypeCharacter((char)codepoint);
        }
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            Press(key);
        foreach (var key in Repeating)
        {
            if (Raylib.IsKeyPressedRepeat(key) && EngineKey(key) is { } repeated)
                input.PressKey(repeated);
        }
        gamepadFeed.Feed();
    }

    void FeedPointer(Letterbox box)
    {
        var changes = buttons.Next().Select(change => change with { Position = box.ToDesign(change.Position) });
        foreach (var e in pointerFeed.Next(changes, box.ToDesign(Raylib.GetMousePosition())))
        {
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    input.PressPointer(e.Position);
                    break;
                case PointerEventKind.Up:
                    input.ReleasePointer(e.Position);
                    break;
                default:
                    input.MovePointer(e.Position);
                    break;
            }
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.Scroll(wheel);
    }

    void Press(KeyboardKey key)
    {
        if (key == KeyboardKey.F11)
            toggleFullScreen();
        else if (key == KeyboardKey.F3)
            StatsKeyPressed = true;
        else if (key == KeyboardKey.V && (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)))
            Paste();
        else if (key == KeyboardKey.Tab && (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)))
            input.PressKey(Key.ShiftTab);
        else if (EngineKey(key) is { } engineKey)
            input.PressKey(engineKey);
    }

    static Key? EngineKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.One or KeyboardKey.Kp1 => Key.Digit1,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Digit2,
        KeyboardKey.Three or KeyboardKey.Kp3 => Key.Digit3,
        KeyboardKey.Four or KeyboardKey.Kp4 => Key.Digit4,
        KeyboardKey.A => Key.A,
        KeyboardKey.S => Key.S,
        KeyboardKey.D => Key.D,
        KeyboardKey.F => Key.F,
        _ => null,
    };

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
