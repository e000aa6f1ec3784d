using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Behaviour of the home screen and its one-off prompts.</summary>
public sealed class HomeManager : Component
{
    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose()
    {
    }
}
