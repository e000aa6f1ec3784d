using Inkbrawl.Engine;

namespace Inkbrawl.App.Panels;

/// <summary>Marks a scene object as a modal window inside a panel.</summary>
public abstract class BaseModal : Component
{
}
