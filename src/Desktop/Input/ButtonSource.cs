using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop.Input;

/// <summary>Each frame's left-button changes, in window pixels: from the event hook while it agrees with Raylib's own button state, by comparing once per frame otherwise.</summary>
/// <remarks>The log says which path is in use, so a lost quick click can be traced to it.</remarks>
public sealed class ButtonSource(ILogSink log)
{
    readonly HookAgreement agreement = new();
    bool announced;

    public IReadOnlyList<ButtonChange> Next()
    {
        if (!announced)
        {
            announced = true;
            if (ButtonEventHook.Installed)
                log.Log(LogLevel.Info, "mouse input: every button event, from the window library's callback");
            else
                log.Log(LogLevel.Warning, "mouse input: the window library's button callback cannot be reached here; the button is compared once per frame, so very quick clicks and taps may be missed");
        }
        if (ButtonEventHook.Installed)
        {
            var changes = ButtonEventHook.Drain();
            if (agreement.Holds(changes, Raylib.IsMouseButtonDown(MouseButton.Left)))
                return changes;
            ButtonEventHook.Abandon();
            log.Log(LogLevel.Warning, "mouse input: the button callback missed a change Raylib saw; the button is compared once per frame from now on, so very quick clicks and taps may be missed");
        }
        return Polled();
    }

    static List<ButtonChange> Polled()
    {
        var pointer = Raylib.GetMousePosition();
        var changes = new List<ButtonChange>();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            changes.Add(new ButtonChange(true, pointer));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            changes.Add(new ButtonChange(false, pointer));
        return changes;
    }
}
