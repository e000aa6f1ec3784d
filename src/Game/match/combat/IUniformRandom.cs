namespace Inkbrawl.Match.Combat;

/// <summary>A uniform draw over the closed range 0 to 1; injected so fights and cues can be replayed.</summary>
public interface IUniformRandom
{
    /// <summary>A value r with 0 ≤ r ≤ 1, both ends included.</summary>
    double NextClosed();
}
