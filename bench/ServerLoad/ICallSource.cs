namespace Inkbrawl.Bench.ServerLoad;

/// <summary>One simulated client: makes its next call and says which kind it was (an index into <see cref="Names"/>).</summary>
public interface ICallSource
{
    IReadOnlyList<string> Names { get; }

    Task<int> CallAsync();
}
