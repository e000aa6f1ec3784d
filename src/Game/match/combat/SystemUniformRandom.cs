namespace Inkbrawl.Match.Combat;

/// <summary>The uniform source used in play: 2^53 + 1 equally likely steps, so 1.0 itself can come up.</summary>
public sealed class SystemUniformRandom(Random random) : IUniformRandom
{
    private const long Steps = 1L << 53;

    public SystemUniformRandom() : this(Random.Shared)
    {
    }

    public double NextClosed() => random.NextInt64(0, Steps + 1) / (double)Steps;
}
