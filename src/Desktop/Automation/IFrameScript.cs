namespace Inkbrawl.Desktop.Automation;

/// <summary>Plays the game by itself for checks: acts before each tick and says which frames to keep as pictures.</summary>
public interface IFrameScript
{
    /// <summary>Called once per frame, before the engine ticks, while the game runs.</summary>
    void BeforeTick();

    /// <summary>The PNG file the frame drawn after this tick goes to, or null.</summary>
    string? CaptureFile { get; }

    /// <summary>True once the script has nothing more to do; the program then ends.</summary>
    bool Finished { get; }

    /// <summary>True when a step could not be carried out; the program then ends with a failure code.</summary>
    bool Failed { get; }

    /// <summary>True when the game steps by the real time between frames, as for a player, rather than by the target frame time.</summary>
    bool RealTime => false;
}
