/*
 * Wraps the action or function and its three arguments in a parameterless closure for the
 * inherited RunJob, through which both Run overloads go.
 */
namespace Inkbrawl.Framework.Dispatcher;

/// <summary>Hands work with three arguments to the owner thread.</summary>
public sealed class ThreadDispatcherThreeParam<T0, T1, T2> : ThreadDispatcherBase
{
    public void Run(Action<T0, T1, T2> i_Action, T0 i_Arg0, T1 i_Arg1, T2 i_Arg2) => RunJob(() => i_Action(i_Arg0, i_Arg1, i_Arg2));

    public TResult Run<TResult>(Func<T0, T1, T2, TResult> i_Function, T0 i_Arg0, T1 i_Arg1, T2 i_Arg2) =>
        RunJob(() => i_Function(i_Arg0, i_Arg1, i_Arg2));
}
