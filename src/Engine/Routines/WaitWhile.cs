namespace Inkbrawl.Engine;

/// <summary>Yield to wait, checking once per tick, while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    /// <summary>The condition checked each tick.</summary>
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
