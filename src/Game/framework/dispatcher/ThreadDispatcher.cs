namespace Inkbrawl.Framework.Dispatcher;

/// <summary>Hands work without arguments to the owner thread (normally the main thread).</summary>
public sealed class ThreadDispatcher : ThreadDispatcherBase
{
    public void Run(Action i_Action) => RunJob(i_Action);

    public TResult Run<TResult>(Func<TResult> i_Function) => RunJob(i_Function);
}
