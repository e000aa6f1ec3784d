using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>A cloud function whose answer is the title's content alone, so it opens no transaction.</summary>
public abstract class ContentFunction<TArgs> : ICloudFunction
{
    public abstract string Name { get; }
    public FunctionAccess Access => FunctionAccess.ContentOnly;

    public bool IsWriteDue(PlayerRow player, long nowMs) => false;

    public PreparedCall Prepare(ArgumentReader args)
    {
        var parsed = Parse(args);
        args.ThrowIfInvalid();
        var answer = Answer(parsed);
        return new PreparedCall(_ => Task.FromResult(answer), _ => [], answer);
    }

    protected abstract TArgs Parse(ArgumentReader args);

    protected abstract object Answer(TArgs args);
}
