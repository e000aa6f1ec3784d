namespace Inkbrawl.Engine;

/// <summary>The states, boolean parameters and transitions of an animation state machine; shareable between animators.</summary>
public sealed class AnimatorController
{
    /// <summary>Source name of transitions that apply in every state.</summary>
    public const string AnyState = "*";

    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> stateOrder = new();
    private readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();

    /// <summary>The state an animator enters first: the first state added unless set.</summary>
    public string? DefaultState { get; set; }
    /// <summary>States in the order added.</summary>
    public IReadOnlyList<AnimatorState> States => stateOrder;
    /// <summary>Transitions in priority order (first match wins).</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    /// <summary>Boolean parameters with their starting values.</summary>
    public IReadOnlyDictionary<string, bool> Parameters => parameters;

    /// <summary>Adds a state; a length of 0 or less is refused.</summary>
    public AnimatorController AddState(string name, float length, bool loop = true)
    {
        if (length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), length, "A state needs a positive length.");
        var state = new AnimatorState(name, length, loop);
        if (!states.TryAdd(name, state)) throw new ArgumentException($"State '{name}' already exists.", nameof(name));
        stateOrder.Add(state);
        DefaultState ??= name;
        return this;
    }

    /// <summary>Adds a boolean parameter.</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        parameters[name] = defaultValue;
        return this;
    }

    /// <summary>Adds a transition taken while a boolean parameter has a value (checked every frame).</summary>
    public AnimatorController AddTransition(string from, string to, string parameter, bool value = true)
    {
        if (!parameters.ContainsKey(parameter)) throw new ArgumentException($"Parameter '{parameter}' does not exist.", nameof(parameter));
        return Add(new AnimatorTransition(from, to, parameter, value, AtEnd: false));
    }

    /// <summary>Adds a transition taken when the source state ends, optionally only while a parameter has a value.</summary>
    public AnimatorController AddTransitionAtEnd(string from, string to, string? parameter = null, bool value = true)
    {
        if (parameter != null && !parameters.ContainsKey(parameter)) throw new ArgumentException($"Parameter '{parameter}' does not exist.", nameof(parameter));
        return Add(new AnimatorTransition(from, to, parameter, value, AtEnd: true));
    }

    /// <summary>The state with the name, or null.</summary>
    public AnimatorState? FindState(string name) => states.GetValueOrDefault(name);

    private AnimatorController Add(AnimatorTransition transition)
    {
        if (transition.From != AnyState && !states.ContainsKey(transition.From)) throw new ArgumentException($"State '{transition.From}' does not exist.");
        if (!states.ContainsKey(transition.To)) throw new ArgumentException($"State '{transition.To}' does not exist.");
        transitions.Add(transition);
        return this;
    }
}
