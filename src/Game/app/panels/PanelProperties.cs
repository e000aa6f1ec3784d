using Inkbrawl.Engine;

namespace Inkbrawl.App.Panels;

/// <summary>Marker component for panel settings objects.</summary>
public sealed class PanelProperties : Component
{
}
