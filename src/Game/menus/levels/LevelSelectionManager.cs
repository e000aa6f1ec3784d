using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Behaviour of the level selection.</summary>
public sealed class LevelSelectionManager : Component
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
