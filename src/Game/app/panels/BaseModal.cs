using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Marks a scene object as a modal window inside a panel.</summary>
public abstract class BaseModal : Component
{
}
