using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Pointer, keyboard and gamepad input: the host feeds events between ticks, the game reads the frame's state.</summary>
/// <remarks>
/// Events fed before a tick belong to that tick; presses, releases, typed text and key presses are visible for exactly
/// one tick. Positions are in design pixels. Text edits keep their order: typed characters, backspace ('\b') and enter
/// ('\n') form one stream for the focused input field.
/// </remarks>
public sealed class InputState
{
    private readonly List<PointerEvent> pendingPointer = new();
    private readonly List<PointerEvent> framePointer = new();
    private readonly List<char> pendingEdits = new();
    private readonly List<char> frameEdits = new();
    private uint pendingKeys;
    private uint frameKeys;
    private uint pendingPad;
    private uint framePad;
    private InputDevice pendingDevice;
    private float pendingWheel;
    private Vector2 hostPosition;
    private bool hostHeld;

    /// <summary>Pointer position at the end of this frame's events.</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>Whether the pointer button is held.</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>Whether the button went down during this frame.</summary>
    public bool PointerPressedThisFrame { get; private set; }
    /// <summary>Whether the button went up during this frame.</summary>
    public bool PointerReleasedThisFrame { get; private set; }
    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float WheelDelta { get; private set; }
    /// <summary>Whether the back key (Escape, or the pad's back button) was pressed this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetButtonDown(PadButton.Back);
    /// <summary>The device whose event came last, up to this frame; the pointer until anything else is used.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>This frame's pointer events in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;
    /// <summary>This frame's text edits in order: characters, '\b' for backspace, '\n' for enter.</summary>
    public IReadOnlyList<char> TextEdits => frameEdits;

    /// <summary>Whether the key was pressed this frame.</summary>
    public bool GetKeyDown(Key key) => (frameKeys & (1u << (int)key)) != 0;

    /// <summary>Whether the gamepad button was pressed this frame.</summary>
    public bool GetButtonDown(PadButton button) => (framePad & (1u << (int)button)) != 0;

    /// <summary>Takes the key's press of this frame, so readers after the caller no longer see it.</summary>
    /// <returns>Whether it had been pressed.</returns>
    public bool UseKey(Key key)
    {
        var down = GetKeyDown(key);
        frameKeys &= ~(1u << (int)key);
        return down;
    }

    /// <summary>Takes the gamepad button's press of this frame, so readers after the caller no longer see it.</summary>
    /// <returns>Whether it had been pressed.</returns>
    public bool UseButton(PadButton button)
    {
        var down = GetButtonDown(button);
        framePad &= ~(1u << (int)button);
        return down;
    }

    /// <summary>Host: the pointer moved.</summary>
    public void MovePointer(Vector2 position)
    {
        hostPosition = position;
        pendingDevice = InputDevice.Pointer;
        pendingPointer.Add(new PointerEvent(PointerEventKind.Move, position));
    }

    /// <summary>Host: the pointer button went down at the position.</summary>
    public void PressPointer(Vector2 position)
    {
        hostPosition = position;
        hostHeld = true;
        pendingDevice = InputDevice.Pointer;
        pendingPointer.Add(new PointerEvent(PointerEventKind.Down, position));
    }

    /// <summary>Host: the pointer button went up at the position.</summary>
    public void ReleasePointer(Vector2 position)
    {
        hostPosition = position;
        hostHeld = false;
        pendingPointer.Add(new PointerEvent(PointerEventKind.Up, position));
    }

    /// <summary>A press and release at one point: a click or tap.</summary>
    public void Tap(Vector2 position)
    {
        PressPointer(position);
        ReleasePointer(position);
    }

    /// <summary>Host: the wheel moved (positive = up).</summary>
    public void Scroll(float delta) => pendingWheel += delta;

    /// <summary>Host: a character was typed.</summary>
    public void TypeCharacter(char c)
    {
        if (c != '\b' && c != '\n' && char.IsControl(c)) return;
        pendingEdits.Add(c);
        pendingDevice = InputDevice.Keyboard;
    }

    /// <summary>Host or test: every character of the text was typed.</summary>
    public void TypeText(string text)
    {
        foreach (var c in text) TypeCharacter(c);
    }

    /// <summary>Host: a key was pressed; backspace and enter also join the text-edit stream.</summary>
    public void PressKey(Key key)
    {
        pendingKeys |= 1u << (int)key;
        pendingDevice = InputDevice.Keyboard;
        if (key == Key.Backspace) pendingEdits.Add('\b');
        else if (key == Key.Enter) pendingEdits.Add('\n');
    }

    /// <summary>Host: a gamepad button was pressed.</summary>
    public void PressButton(PadButton button)
    {
        pendingPad |= 1u << (int)button;
        pendingDevice = InputDevice.Gamepad;
    }

    internal void BeginFrame()
    {
        LastDevice = pendingDevice;
        framePointer.Clear();
        framePointer.AddRange(pendingPointer);
        pendingPointer.Clear();
        frameEdits.Clear();
        frameEdits.AddRange(pendingEdits);
        pendingEdits.Clear();
        frameKeys = pendingKeys;
        pendingKeys = 0;
        framePad = pendingPad;
        pendingPad = 0;
        WheelDelta = pendingWheel;
        pendingWheel = 0f;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        foreach (var e in framePointer)
        {
            if (e.Kind == PointerEventKind.Down) PointerPressedThisFrame = true;
            else if (e.Kind == PointerEventKind.Up) PointerReleasedThisFrame = true;
        }
        PointerPosition = hostPosition;
        PointerHeld = hostHeld;
    }
}
