namespace Inkbrawl.Engine;

/// <summary>Records quit and link requests instead of acting on them.</summary>
public sealed class HeadlessApplicationShell : IApplicationShell
{
    private readonly List<string> openedLinks = new();

    /// <summary>Whether the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Links the game asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedLinks => openedLinks;

    /// <inheritdoc />
    public void RequestQuit() => QuitRequested = true;

    /// <inheritdoc />
    public void OpenLink(string url) => openedLinks.Add(url);
}
