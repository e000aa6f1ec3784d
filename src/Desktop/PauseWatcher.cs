namespace Inkbrawl.Desktop;

/// <summary>
/// Turns the window's focus and minimised state into the engine's notices: focus changes as they happen,
/// one pause while the window is unfocused or minimised, one resume when it is back.
/// </summary>
public sealed class PauseWatcher(Action<bool> onFocusChanged, Action<bool> onPaused)
{
    // Until the window has had focus once, missing focus means a display without a window manager, not the background.
    bool seenFocus;
    bool focused;
    bool paused;

    public void Update(bool focusedNow, bool minimisedNow)
    {
        if (!seenFocus && focusedNow)
        {
            seenFocus = true;
            focused = true;
        }
        else if (seenFocus && focusedNow != focused)
        {
            focused = focusedNow;
            onFocusChanged(focused);
        }
        var pausedNow = (seenFocus && !focused) || minimisedNow;
        if (pausedNow != paused)
        {
            paused = pausedNow;
            onPaused(paused);
        }
    }
}
