using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The backend client.</summary>
public sealed class PlayFabManager : Component
{
}
