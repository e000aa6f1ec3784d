using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Music and sound effects of the game.</summary>
public sealed class AudioManager : Component
{
}
