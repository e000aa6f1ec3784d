namespace Inkbrawl.Engine;

/// <summary>Runs an animation state machine in game time: current state, its time, boolean parameters and transitions.</summary>
/// <remarks>
/// Each frame the state's time advances by the game delta × <see cref="Speed"/>; then the first transition that applies
/// is taken. A non-looping state with no way out holds at its end, finished. Names not known to the controller are
/// ignored with a warning, so a missing animation never stops the game.
/// </remarks>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> values = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private bool finishRaised;

    /// <summary>The state machine definition; assigning it enters its default state and resets the parameters.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values.Clear();
            if (value == null)
            {
                CurrentState = null;
                return;
            }
            foreach (var (name, initial) in value.Parameters) values[name] = initial;
            Enter(value.DefaultState == null ? null : value.FindState(value.DefaultState));
        }
    }

    /// <summary>Playback speed factor.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>The state playing, or null without a controller.</summary>
    public AnimatorState? CurrentState { get; private set; }
    /// <summary>Seconds spent in the current state (loops included).</summary>
    public float StateTime { get; private set; }
    /// <summary>Raised with the state's name when a non-looping state reaches its end.</summary>
    public event Action<string>? StateFinished;

    /// <summary>Length in seconds of the current state (0 without one).</summary>
    public float CurrentStateLength => CurrentState?.Length ?? 0f;
    /// <summary>Time in state over its length; grows past 1 while a looping state repeats, stops at 1 otherwise.</summary>
    public float NormalizedTime => CurrentState == null ? 0f : StateTime / CurrentState.Length;
    /// <summary>Position within the current cycle, 0..1.</summary>
    public float CycleProgress
    {
        get
        {
            if (CurrentState == null) return 0f;
            if (!CurrentState.Loop) return Math.Min(1f, NormalizedTime);
            var t = NormalizedTime;
            return t - MathF.Floor(t);
        }
    }
    /// <summary>Whether a non-looping current state has reached its end.</summary>
    public bool IsFinished => CurrentState is { Loop: false } && StateTime >= CurrentState.Length;

    /// <summary>Whether the current state has the name.</summary>
    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>Starts a state from its beginning (restarting it if it is already playing).</summary>
    public void Play(string state)
    {
        var found = controller?.FindState(state);
        if (found == null)
        {
            Warn($"no state '{state}'");
            return;
        }
        Enter(found);
    }

    /// <summary>Sets a boolean parameter; transitions see it from the next frame.</summary>
    public void SetBool(string name, bool value)
    {
        if (!values.ContainsKey(name))
        {
            Warn($"no parameter '{name}'");
            return;
        }
        values[name] = value;
    }

    /// <summary>A boolean parameter's value (false when it does not exist).</summary>
    public bool GetBool(string name) => values.GetValueOrDefault(name);

    /// <summary>Advances the state by game seconds and applies transitions; the loop calls it every frame.</summary>
    public void Advance(float seconds)
    {
        if (controller == null || CurrentState == null) return;
        var state = CurrentState;
        var before = StateTime;
        StateTime += seconds * Speed;
        var crossedEnd = state.Loop
            ? MathF.Floor(StateTime / state.Length) > MathF.Floor(before / state.Length)
            : StateTime >= state.Length;
        if (!state.Loop && StateTime > state.Length) StateTime = state.Length;
        if (TakeTransition(state, crossedEnd)) return;
        if (crossedEnd && !state.Loop && !finishRaised)
        {
            finishRaised = true;
            StateFinished?.Invoke(state.Name);
        }
    }

    /// <inheritdoc />
    protected internal override void Update() => Advance(Time.DeltaTime);

    private bool TakeTransition(AnimatorState state, bool atEnd)
    {
        var transitions = controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            var fromHere = t.From == state.Name || (t.From == AnimatorController.AnyState && t.To != state.Name);
            if (!fromHere || (t.AtEnd && !atEnd)) continue;
            if (t.Parameter != null && values.GetValueOrDefault(t.Parameter) != t.Value) continue;
            if (t.AtEnd && !state.Loop && !finishRaised)
            {
                finishRaised = true;
                StateFinished?.Invoke(state.Name);
            }
            Enter(controller.FindState(t.To));
            return true;
        }
        return false;
    }

    private void Enter(AnimatorState? state)
    {
        CurrentState = state;
        StateTime = 0f;
        finishRaised = false;
    }

    private void Warn(string what) => Engine.Platform.Log.Log(LogLevel.Warning, $"Animator on '{SceneObject}': {what}.");
}
