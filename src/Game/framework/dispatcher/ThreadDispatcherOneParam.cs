namespace Inkbrawl.Framework.Dispatcher;

/// <summary>Hands work with one argument to the owner thread.</summary>
public sealed class ThreadDispatcherOneParam<T> : ThreadDispatcherBase
{
    public void Run(Action<T> i_Action, T i_Arg) => RunJob(() => i_Action(i_Arg));

    public TResult Run<TResult>(Func<T, TResult> i_Function, T i_Arg) => RunJob(() => i_Function(i_Arg));
}
