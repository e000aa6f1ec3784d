using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Marker component for modal settings objects.</summary>
public sealed class ModalProperties : Component
{
}
