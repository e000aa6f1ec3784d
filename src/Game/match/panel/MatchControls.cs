using Inkbrawl.Engine;

namespace Inkbrawl.Match.Panel;

/// <summary>
/// Keyboard and gamepad play of a match: 1–4 or A S D F (pad: the face button bearing the colour's cue symbol) press
/// the colour buttons, Space (pad: right shoulder) the fast-spell or special-attack button, the pad's start button
/// pauses. A press only counts where a tap on that button would, and a used press is taken from the frame so the
/// focus ring does not act on it too.
/// </summary>
public sealed class MatchControls : Component
{
    public static readonly Key[] DigitKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];
    public static readonly Key[] LetterKeys = [Key.A, Key.S, Key.D, Key.F];
    // Colour N carries cue symbol N (circle, triangle, square, star); each goes to the face button pads mark alike.
    public static readonly PadButton[] FaceButtons = [PadButton.FaceRight, PadButton.FaceUp, PadButton.FaceLeft, PadButton.FaceDown];

    public UIGamePanel panel = null!;

    protected override void Update()
    {
        var input = Engine.Input;
        for (var i = 0; i < DigitKeys.Length; i++)
        {
            if (!input.GetKeyDown(DigitKeys[i]) && !input.GetKeyDown(LetterKeys[i]) && !input.GetButtonDown(FaceButtons[i]))
                continue;
            // In fast-spell mode the colour buttons give way to the fast-spell button, which any colour then presses.
            var target = ColorButton(i) is { IsReachable: true } colour ? colour : panel.btnFastSpell;
            if (Press(target))
            {
                input.UseKey(DigitKeys[i]);
                input.UseKey(LetterKeys[i]);
                input.UseButton(FaceButtons[i]);
            }
        }
        if (input.GetKeyDown(Key.Space) || input.GetButtonDown(PadButton.ShoulderRight))
        {
            if (Press(panel.btnFastSpell) || Press(panel.btnExecuteSpecialAttack))
            {
                input.UseKey(Key.Space);
                input.UseButton(PadButton.ShoulderRight);
            }
        }
        if (input.GetButtonDown(PadButton.Start) && Press(panel.btnPause))
            input.UseButton(PadButton.Start);
    }

    private Button ColorButton(int index) => index switch
    {
        0 => panel.btnColor1,
        1 => panel.btnColor2,
        2 => panel.btnColor3,
        _ => panel.btnColor4,
    };

    private static bool Press(Button button) => button.IsReachable && button.Click();
}
