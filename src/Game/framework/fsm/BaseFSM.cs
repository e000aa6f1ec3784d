using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Fsm;

/// <summary>A component that owns a state machine, started in its starting state and optionally returned to the empty state.</summary>
public abstract class BaseFSM<TState> : Component
    where TState : struct, Enum
{
    protected StateMachine<TState> m_Fsm = null!;

    /// <summary>Raised by <see cref="Return"/>.</summary>
    public event Action? m_FsmReturnedEvent;

    public StateMachine<TState> stateMachine => m_Fsm;

    protected abstract TState startingState { get; }

    public void StartFSM()
    {
        m_Fsm.ChangeState(startingState);
        OnFSMStarted();
    }

    /// <summary>Changes to the empty state (the enumeration's default).</summary>
    public void Return()
    {
        m_Fsm.ChangeState(default);
        OnFSMReturn();
        m_FsmReturnedEvent?.Invoke();
    }

    protected virtual void OnFSMStarted()
    {
    }

    protected virtual void OnFSMReturn()
    {
    }

    protected override void Update() => m_Fsm?.Update();
}
