using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Builds the rows of the level and quest lists.</summary>
public sealed class ListElementsManager : Component
{
}
