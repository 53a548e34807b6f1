namespace Mizrak.Engine.Animation;

/// <summary>
/// The states, transitions and bool parameters an <see cref="Animator"/> plays by. Made with
/// <see cref="AnimatorControllerBuilder"/> and not changed afterwards, so any number of animators (every copy of a
/// character) share one controller; each animator keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    readonly AnimatorState[] states;
    readonly AnimatorParameter[] parameters;
    readonly Dictionary<string, int> parameterIndex;
    internal readonly AnimatorTransition[] anyStateTransitions;

    internal AnimatorController(string name, AnimatorState[] states, AnimatorState defaultState,
        AnimatorParameter[] parameters, AnimatorTransition[] anyStateTransitions)
    {
        Name = name;
        this.states = states;
        DefaultState = defaultState;
        this.parameters = parameters;
        this.anyStateTransitions = anyStateTransitions;
        parameterIndex = new Dictionary<string, int>(parameters.Length, StringComparer.Ordinal);
        for (int i = 0; i < parameters.Length; i++) parameterIndex.Add(parameters[i].Name, i);
    }

    /// <summary>The controller's name, for messages.</summary>
    public string Name { get; }

    /// <summary>The states, in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state a fresh animator starts in.</summary>
    public AnimatorState DefaultState { get; }

    /// <summary>The bool parameters with their starting values.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>Transitions checked in every state, before the state's own ones.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
        return null;
    }

    internal bool TryGetParameterIndex(string name, out int index) => parameterIndex.TryGetValue(name, out index);

    /// <summary>The parameter names joined for an error message.</summary>
    internal string KnownParameters()
    {
        if (parameters.Length == 0) return "it has none";
        var names = new string[parameters.Length];
        for (int i = 0; i < names.Length; i++) names[i] = parameters[i].Name;
        return "known: " + string.Join(", ", names);
    }

    /// <summary>A new array of each parameter's starting value.</summary>
    internal bool[] DefaultValues()
    {
        var values = new bool[parameters.Length];
        for (int i = 0; i < values.Length; i++) values[i] = parameters[i].DefaultValue;
        return values;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
