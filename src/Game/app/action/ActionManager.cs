using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Handles the device's back key: pauses a match, or asks to quit on the home screen.</summary>
public sealed class ActionManager : Component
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
