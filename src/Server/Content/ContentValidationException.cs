namespace Inkbrawl.Server.Content;

/// <summary>The title's content is unusable; <see cref="Problems"/> lists every problem found, each naming its file.</summary>
public sealed class ContentValidationException(string source, IReadOnlyList<string> problems)
    : Exception($"The {source} has {problems.Count} problem(s):{Environment.NewLine}  {string.Join(Environment.NewLine + "  ", problems)}")
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
