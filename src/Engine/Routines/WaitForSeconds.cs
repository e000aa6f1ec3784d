namespace Inkbrawl.Engine;

/// <summary>Yield to wait a number of game seconds (scaled; never ends while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>Game seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}
