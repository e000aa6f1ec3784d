using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>A cloud function whose arguments are read and checked in full before any database work starts.</summary>
public abstract class CloudFunction<TArgs> : ICloudFunction
{
    public abstract string Name { get; }
    public virtual FunctionAccess Access => FunctionAccess.Writes;

    public virtual bool IsWriteDue(PlayerRow player, long nowMs) => true;

    public PreparedCall Prepare(ArgumentReader args)
    {
        var parsed = Parse(args);
        args.ThrowIfInvalid();
        return new PreparedCall(call => RunAsync(call, parsed), playerId => ReadsAhead(playerId, parsed));
    }

    protected abstract TArgs Parse(ArgumentReader args);

    /// <summary>
    /// Reads the work makes after the player's row is loaded, in their order, sent with that row's query where the engine
    /// can (<see cref="DbWork.ReadAhead"/>). A work that only reads declares every read it makes; one that writes declares
    /// only reads of rows it has not changed before reading them.
    /// </summary>
    protected virtual IReadOnlyList<Statement> ReadsAhead(string playerId, TArgs args) => [];

    protected abstract Task<object> RunAsync(FunctionCall call, TArgs args);
}
