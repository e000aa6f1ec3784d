using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>A cloud function whose arguments are read and checked in full before any database work starts.</summary>
public abstract class CloudFunction<TArgs> : ICloudFunction
{
    public abstract string Name { get; }
    public virtual FunctionAccess Access => FunctionAccess.Writes;

    public virtual bool IsWriteDue(PlayerRow player, long nowMs) => true;

    public Func<FunctionCall, Task<object>> Prepare(ArgumentReader args)
    {
        var parsed = Parse(args);
        args.ThrowIfInvalid();
        return call => RunAsync(call, parsed);
    }

    protected abstract TArgs Parse(ArgumentReader args);

    protected abstract Task<object> RunAsync(FunctionCall call, TArgs args);
}
