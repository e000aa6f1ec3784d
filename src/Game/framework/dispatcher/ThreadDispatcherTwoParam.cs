namespace Inkbrawl.Framework.Dispatcher;

/// <summary>Hands work with two arguments to the owner thread.</summary>
public sealed class ThreadDispatcherTwoParam<T0, T1> : ThreadDispatcherBase
{
    public void Run(Action<T0, T1> i_Action, T0 i_Arg0, T1 i_Arg1) => RunJob(() => i_Action(i_Arg0, i_Arg1));

    public TResult Run<TResult>(Func<T0, T1, TResult> i_Function, T0 i_Arg0, T1 i_Arg1) => RunJob(() => i_Function(i_Arg0, i_Arg1));
}
