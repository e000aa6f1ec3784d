namespace Inkbrawl.Framework.Fsm;

/// <summary>
/// A state machine over an enumeration: each state may have an enter, a per-frame and an exit handler.
/// Changing to the current state runs its exit and enter again; callers that must avoid that check <see cref="currentState"/>.
/// </summary>
public sealed class StateMachine<TState>
    where TState : struct, Enum
{
    private readonly Dictionary<TState, StateHandlers> m_Handlers = [];
    private readonly Queue<TState> m_Pending = new();
    private bool m_IsChanging;

    public StateMachine(TState i_InitialState)
    {
        currentState = i_InitialState;
    }

    public TState currentState { get; private set; }

    /// <summary>Raised right after a state's exit handler has run.</summary>
    public event Action<TState>? Exited;

    /// <summary>Raised right after a state's enter handler has run.</summary>
    public event Action<TState>? Entered;

    public void SetHandlers(TState i_State, Action? i_Enter = null, Action? i_Update = null, Action? i_Exit = null) =>
        m_Handlers[i_State] = new StateHandlers(i_Enter, i_Update, i_Exit);

    /// <summary>Runs the exit handler of the current state, makes the new state current and runs its enter handler.</summary>
    public void ChangeState(TState i_State)
    {
        m_Pending.Enqueue(i_State);
        if (m_IsChanging)
        {
            // A change asked for from inside a handler waits until this one is complete, so an exit never interleaves with an enter.
            return;
        }

        m_IsChanging = true;
        try
        {
            while (m_Pending.TryDequeue(out TState next))
            {
                TState previous = currentState;
                Handlers(previous)?.Exit?.Invoke();
                Exited?.Invoke(previous);
                currentState = next;
                Handlers(next)?.Enter?.Invoke();
                Entered?.Invoke(next);
            }
        }
        finally
        {
            m_Pending.Clear();
            m_IsChanging = false;
        }
    }

    /// <summary>Runs the per-frame handler of the current state.</summary>
    public void Update() => Handlers(currentState)?.Update?.Invoke();

    private StateHandlers? Handlers(TState i_State) => m_Handlers.GetValueOrDefault(i_State);

    private sealed record StateHandlers(Action? Enter, Action? Update, Action? Exit);
}
