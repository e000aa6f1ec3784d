using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Fills the session data from the backend in a chain of steps after login.</summary>
public sealed class SetupManager : Component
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
