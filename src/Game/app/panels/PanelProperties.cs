using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Marker component for panel settings objects.</summary>
public sealed class PanelProperties : Component
{
}
