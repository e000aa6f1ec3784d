namespace Inkbrawl.Engine;

/// <summary>Requests the game makes of the program around it.</summary>
public interface IApplicationShell
{
    /// <summary>Asks the host to end the program after the current frame.</summary>
    void RequestQuit();
    /// <summary>Asks the host to open a link (for example an app-store page) outside the game.</summary>
    void OpenLink(string url);
}
