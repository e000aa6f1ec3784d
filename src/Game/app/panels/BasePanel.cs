using Inkbrawl.Engine;

namespace Inkbrawl.App.Panels;

/// <summary>Marks a scene object as a screen panel.</summary>
public abstract class BasePanel : Component
{
}
