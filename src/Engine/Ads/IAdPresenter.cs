namespace Inkbrawl.Engine;

/// <summary>Covers the game with a full-screen ad and reports back how it ended.</summary>
public interface IAdPresenter
{
    /// <summary>Starts showing the ad; called on the thread that asked to show it, normally the main thread.</summary>
    void Present(AdPresentation presentation);
}
