using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The match controller.</summary>
public sealed class MyGameManager : Component
{
    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init(CustomEnums.GameType gameType)
    {
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose()
    {
    }
}
