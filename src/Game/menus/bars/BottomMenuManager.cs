using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Behaviour of the bottom bar that switches between the pages.</summary>
public sealed class BottomMenuManager : Component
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
