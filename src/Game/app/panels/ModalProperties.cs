using Inkbrawl.Engine;

namespace Inkbrawl.App.Panels;

/// <summary>Marker component for modal settings objects.</summary>
public sealed class ModalProperties : Component
{
}
