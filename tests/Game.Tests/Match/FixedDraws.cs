using Inkbrawl.Match.Combat;

namespace Inkbrawl.Game.Tests.Match;

/// <summary>A random source that replays the given draws in order and then keeps repeating the last one.</summary>
internal sealed class FixedDraws(params double[] draws) : IUniformRandom
{
    private int next;

    public int Taken => next;

    public double NextClosed() => draws[Math.Min(next++, draws.Length - 1)];
}
