namespace Inkbrawl.Desktop.Tests;

public class PauseWatcherTests
{
    readonly List<string> notices = [];

    PauseWatcher Watcher() => new(focused => notices.Add(focused ? "focus" : "blur"), paused => notices.Add(paused ? "pause" : "resume"));

    [Fact]
    public void LosingFocusPausesOnceAndRegainingItResumes()
    {
        var watcher = Watcher();

        watcher.Update(focusedNow: true, minimisedNow: false);
        watcher.Update(focusedNow: false, minimisedNow: false);
        watcher.Update(focusedNow: false, minimisedNow: false);
        watcher.Update(focusedNow: true, minimisedNow: false);

        Assert.Equal(["blur", "pause", "focus", "resume"], notices);
    }

    [Fact]
    public void MinimisingAnUnfocusedWindowDoesNotPauseTwice()
    {
        var watcher = Watcher();

        watcher.Update(true, false);
        watcher.Update(false, false);
        watcher.Update(false, true);
        watcher.Update(false, false);
        watcher.Update(true, false);

        Assert.Equal(["blur", "pause", "focus", "resume"], notices);
    }

    [Fact]
    public void MinimisingPausesEvenWhenTheDisplayReportsNoFocus()
    {
        var watcher = Watcher();

        watcher.Update(false, false);
        watcher.Update(false, false);
        Assert.Empty(notices);

        watcher.Update(false, true);
        watcher.Update(false, false);
        Assert.Equal(["pause", "resume"], notices);
    }
}
