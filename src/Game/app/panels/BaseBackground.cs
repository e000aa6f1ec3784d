using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Marks a scene object as a full-screen background.</summary>
public class BaseBackground : Component
{
}
