namespace Inkbrawl.Desktop.Automation;

/// <summary>Runs a fixed number of frames, optionally keeping the last one as a picture.</summary>
public sealed class FrameLimitScript(int frames, string? screenshotFile) : IFrameScript
{
    int ticks;

    public string? CaptureFile => ticks == frames ? screenshotFile : null;

    public bool Finished => ticks >= frames;

    public bool Failed => false;

    public void BeforeTick() => ticks++;
}
