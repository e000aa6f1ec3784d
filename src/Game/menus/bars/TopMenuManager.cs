using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Behaviour of the top bar with the coin and gem balances.</summary>
public sealed class TopMenuManager : Component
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
