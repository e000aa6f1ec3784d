using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>One named cloud function.</summary>
/// <remarks>
/// The work <see cref="Prepare"/> returns may run more than once for one call: the storage runs a transaction
/// again when another call in its write batch fails, and on lock or serialisation conflicts. Only the run that
/// commits counts, and its answer is the one the caller gets. So the work acts through its transaction alone:
/// no message sent, file written, metric counted or shared object changed there, since each would happen once per run.
/// </remarks>
public interface ICloudFunction
{
    string Name { get; }

    FunctionAccess Access { get; }

    /// <summary>For <see cref="FunctionAccess.WritesWhenDue"/>: whether this call has something to write.</summary>
    bool IsWriteDue(PlayerRow player, long nowMs);

    /// <summary>Checks the argument object (throwing the 1000 refusal) and returns the work to run in the transaction.</summary>
    PreparedCall Prepare(ArgumentReader args);
}
