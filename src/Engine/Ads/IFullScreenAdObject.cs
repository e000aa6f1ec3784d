namespace Inkbrawl.Engine;

/// <summary>One ad of a unit, shown at most once; its notifications may come from any thread.</summary>
public interface IFullScreenAdObject
{
    /// <summary>The ad unit id it was created for.</summary>
    string AdUnitId { get; }
    /// <summary>True once loaded and until it has been shown.</summary>
    bool IsLoaded { get; }
    /// <summary>The ad has loaded.</summary>
    event Action? Loaded;
    /// <summary>The ad could not be loaded.</summary>
    event Action<AdError>? FailedToLoad;
    /// <summary>The ad is opening and covers the app.</summary>
    event Action? Opening;
    /// <summary>The ad was closed; the app is uncovered.</summary>
    event Action? Closed;
    /// <summary>Starts loading; the answer comes later as <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    void Load(AdRequest request);
    /// <summary>Shows the loaded ad over the app.</summary>
    void Show();
}
