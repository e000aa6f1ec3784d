using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Behaviour of the daily quests.</summary>
public sealed class DailyQuestsManager : Component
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
