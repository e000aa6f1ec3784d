/*
 * Polls one gamepad each time Feed is called and passes newly pressed buttons to the engine's
 * input state through a fixed table; releases are not passed on.
 */
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop.Input;

/// <summary>Hands the first connected gamepad's button presses to the engine, by position on the pad.</summary>
public sealed class GamepadFeed(InputState input)
{
    const int Pad = 0;

    /// <summary>
    /// Buttons pressed in the same frame reach the engine in this order; a button without a row
    /// here is ignored.
    /// </summary>
    static readonly (GamepadButton Raylib, PadButton Engine)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.FaceDown),
        (GamepadButton.RightFaceRight, PadButton.FaceRight),
        (GamepadButton.RightFaceLeft, PadButton.FaceLeft),
        (GamepadButton.RightFaceUp, PadButton.FaceUp),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DPadRight),
        (GamepadButton.RightTrigger1, PadButton.ShoulderRight),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Back),
    ];

    public void Feed()
    {
        if (!Raylib.IsGamepadAvailable(Pad))
            return;
        foreach (var (raylib, engine) in Buttons)
        {
            // True only in the frame the button goes down, so holding it does not repeat the
            // press.
            if (Raylib.IsGamepadButtonPressed(Pad, raylib))
                input.PressButton(engine);
        }
    }
}
