using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Builds hero and shop cards.</summary>
public sealed class CardsManager : Component
{
}
