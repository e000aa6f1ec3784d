using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Behaviour of the next-coming-hero teaser.</summary>
public sealed class NextComingHeroManager : Component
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
