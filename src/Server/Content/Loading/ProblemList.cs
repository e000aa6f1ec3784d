namespace Inkbrawl.Server.Content.Loading;

/// <summary>Collects every problem found, each prefixed with the file it is in.</summary>
internal sealed class ProblemList
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> All => problems;

    public bool Any => problems.Count > 0;

    public void Add(string file, string problem) => problems.Add($"{file}: {problem}");
}
