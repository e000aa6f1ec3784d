using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Platform;

/// <summary>The game's requests to the program: quitting ends the frame loop, links go to the browser.</summary>
public sealed class DesktopShell(LinkOpener links) : IApplicationShell
{
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public void OpenLink(string url) => links.Open(url);
}
