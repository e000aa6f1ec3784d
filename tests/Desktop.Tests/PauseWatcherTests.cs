/*
 * Checks how focus and minimise flags, fed in on each update, become focus and pause notices sent
 * only on a change, in a fixed order.
 */
namespace Inkbrawl.Desktop.Tests;

public class PauseWatcherTests
{
    readonly List<string> notices = [];

    PauseWatcher Watcher() => new(focused => notices.Add(focused ? "focus" : "blur"), paused => notices.Add(paused ? "pause" : "resume"));

    [Fact]
    public void Losing_focus_pauses_once_and_regaining_it_resumes()
    {
        var watcher = Watcher();

        // A first update with focus reports nothing, so the list starts with the loss that
        // follows.
        watcher.Update(focusedNow: true, minimisedNow: false);
        watcher.Update(focusedNow: false, minimisedNow: false);
        watcher.Update(focusedNow: false, minimisedNow: false);
        watcher.Update(focusedNow: true, minimisedNow: false);

        Assert.Equal(["blur", "pause", "focus", "resume"], notices);
    }

    [Fact]
    public void Minimising_an_unfocused_window_does_not_pause_twice()
    {
        var watcher = Watcher();

        watcher.Update(true, false);
        watcher.Update(false, false);
        // Lost focus has already paused the game, so minimising adds nothing, and restoring
        // without focus does not resume it.
        watcher.Update(false, true);
        watcher.Update(false, false);
        watcher.Update(true, false);

        Assert.Equal(["blur", "pause", "focus", "resume"], notices);
    }

    [Fact]
    public void Minimising_pauses_even_when_the_display_reports_no_focus()
    {
        var watcher = Watcher();

        // Focus never seen is not focus lost, so nothing pauses until the window is minimised.
        watcher.Update(false, false);
        watcher.Update(false, false);
        Assert.Empty(notices);

        watcher.Update(false, true);
        watcher.Update(false, false);
        Assert.Equal(["pause", "resume"], notices);
    }
}
