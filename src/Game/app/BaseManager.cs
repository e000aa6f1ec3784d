using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Base of the game scene's registry component.</summary>
public abstract class BaseManager : Component
{
}
