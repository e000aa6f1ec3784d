using Inkbrawl.Engine;

namespace Inkbrawl.App;

/// <summary>Base of the game scene's registry component.</summary>
public abstract class BaseManager : Component
{
}
