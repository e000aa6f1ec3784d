using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The store of the run's data that every screen reads.</summary>
public sealed class SessionDataManager : Component
{
}
