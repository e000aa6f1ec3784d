namespace Inkbrawl.App.Setup;

/// <summary>
/// The outcomes of requests sent together, handed on in the order they were sent: each success handler runs once every
/// request before it has succeeded, and the first failure in that order, or a success handler that cannot go on,
/// stops the rest.
/// </summary>
/// <remarks>Main thread only, as every backend callback is.</remarks>
public sealed class InOrderOutcomes
{
    private readonly (Func<bool> Succeeded, Action Failed)[] handlers;
    private readonly bool?[] outcomes;
    private int next;

    /// <param name="handlers">per request: what its success does, false when the rest cannot follow; and what its failure does</param>
    public InOrderOutcomes(params (Func<bool> Succeeded, Action Failed)[] handlers)
    {
        this.handlers = handlers;
        outcomes = new bool?[handlers.Length];
    }

    /// <summary>Records the outcome of the request at <paramref name="index"/>; the first outcome of each counts.</summary>
    public void Record(int index, bool succeeded)
    {
        if (outcomes[index] is not null)
            return;
        outcomes[index] = succeeded;
        while (next < outcomes.Length && outcomes[next] is { } outcome)
        {
            var (onSucceeded, onFailed) = handlers[next];
            if (!outcome)
            {
                next = outcomes.Length;
                onFailed();
                return;
            }
            next++;
            if (!onSucceeded())
                next = outcomes.Length;
        }
    }
}
