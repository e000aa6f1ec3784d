using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>One named cloud function.</summary>
public interface ICloudFunction
{
    string Name { get; }

    FunctionAccess Access { get; }

    /// <summary>For <see cref="FunctionAccess.WritesWhenDue"/>: whether this call has something to write.</summary>
    bool IsWriteDue(PlayerRow player, long nowMs);

    /// <summary>Checks the argument object (throwing the 1000 refusal) and returns the work to run in the transaction.</summary>
    Func<FunctionCall, Task<object>> Prepare(ArgumentReader args);
}
