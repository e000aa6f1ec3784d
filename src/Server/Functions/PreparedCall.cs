using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>
/// A call whose arguments passed their checks: the work to run in the transaction, and the reads it will make after loading
/// the player's row; for a function of <see cref="FunctionAccess.ContentOnly"/>, its answer, which any transaction would get too.
/// </summary>
public sealed record PreparedCall(Func<FunctionCall, Task<object>> Run, Func<string, IReadOnlyList<Statement>> ReadsAhead, object? Answer = null);
