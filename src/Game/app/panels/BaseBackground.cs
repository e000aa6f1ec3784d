using Inkbrawl.Engine;

namespace Inkbrawl.App.Panels;

/// <summary>Marks a scene object as a full-screen background.</summary>
public class BaseBackground : Component
{
}
