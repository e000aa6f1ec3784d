using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Behaviour of the settings screen.</summary>
public sealed class SettingsManager : Component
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
