namespace Mizrak.Engine.Animation;

/// <summary>
/// Builds an <see cref="AnimatorController"/>:
/// <code>
/// var controller = new AnimatorControllerBuilder("Figure")
///     .Bool("Run")
///     .State("Idle", idle)                 // the first state is the default one
///     .State("Run", run)
///     .Transition("Idle", "Run", 0.15f, AnimatorCondition.IsTrue("Run"))
///     .Transition("Run", "Idle", 0.15f, AnimatorCondition.IsFalse("Run"))
///     .Build();
/// </code>
/// Names may be used before they are declared; <see cref="Build"/> checks them all.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    readonly record struct PendingTransition(string? From, string To, float BlendSeconds, AnimatorCondition[] Conditions);

    readonly string name;
    readonly List<AnimatorParameter> parameters = [];
    readonly List<(string Name, AnimationClip Clip)> states = [];
    readonly List<PendingTransition> transitions = [];
    string? defaultState;

    /// <summary>Starts a controller named <paramref name="name"/> (used in messages).</summary>
    public AnimatorControllerBuilder(string name = "")
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
    }

    /// <summary>Declares a bool parameter, false unless <paramref name="defaultValue"/> says otherwise.</summary>
    /// <exception cref="ArgumentException">The name is empty or already declared.</exception>
    public AnimatorControllerBuilder Bool(string parameter, bool defaultValue = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        foreach (var p in parameters)
            if (p.Name == parameter) throw new ArgumentException($"Controller '{name}' already has a parameter '{parameter}'.", nameof(parameter));
        parameters.Add(new AnimatorParameter(parameter, defaultValue));
        return this;
    }

    /// <summary>
    /// Adds a state playing <paramref name="clip"/>. The controller keeps its own copy of the clip, made by
    /// <see cref="Build"/>, so editing the clip afterwards changes nothing. The first state added is the default.
    /// </summary>
    /// <exception cref="ArgumentException">The name is empty or already used.</exception>
    public AnimatorControllerBuilder State(string state, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        ArgumentNullException.ThrowIfNull(clip);
        foreach (var s in states)
            if (s.Name == state) throw new ArgumentException($"Controller '{name}' already has a state '{state}'.", nameof(state));
        states.Add((state, clip));
        return this;
    }

    /// <summary>Makes <paramref name="state"/> the state animators start in, instead of the first one added.</summary>
    public AnimatorControllerBuilder DefaultState(string state)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        defaultState = state;
        return this;
    }

    /// <summary>
    /// Adds a transition from <paramref name="from"/> to <paramref name="to"/>, taken when all of
    /// <paramref name="when"/> hold, cross-fading over <paramref name="blendSeconds"/>. A state's transitions are
    /// checked in the order added.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="from"/> and <paramref name="to"/> are the same state.</exception>
    public AnimatorControllerBuilder Transition(string from, string to, float blendSeconds, params ReadOnlySpan<AnimatorCondition> when)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        if (from == to) throw new ArgumentException($"Controller '{name}': a state cannot go to itself ('{from}').", nameof(to));
        return AddTransition(from, to, blendSeconds, when);
    }

    /// <summary>
    /// Adds a transition from whichever state plays to <paramref name="to"/>, taken when all of <paramref name="when"/>
    /// hold (never while <paramref name="to"/> itself plays). These are checked before the playing state's own.
    /// </summary>
    public AnimatorControllerBuilder TransitionFromAny(string to, float blendSeconds, params ReadOnlySpan<AnimatorCondition> when) =>
        AddTransition(null, to, blendSeconds, when);

    AnimatorControllerBuilder AddTransition(string? from, string to, float blendSeconds, ReadOnlySpan<AnimatorCondition> when)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        if (!(blendSeconds >= 0f) || float.IsInfinity(blendSeconds))
            throw new ArgumentOutOfRangeException(nameof(blendSeconds), blendSeconds, "A blend lasts zero seconds or more.");
        transitions.Add(new PendingTransition(from, to, blendSeconds, when.ToArray()));
        return this;
    }

    /// <summary>
    /// Makes the controller. Every transition must name known states and parameters and have at least one condition
    /// (with no exit times, a transition without one would leave its state at once).
    /// </summary>
    /// <exception cref="InvalidOperationException">No state, or a name that was never declared, with the fix named.</exception>
    public AnimatorController Build()
    {
        if (states.Count == 0) throw new InvalidOperationException($"Controller '{name}' has no state: add one with State(name, clip).");
        var built = new AnimatorState[states.Count];
        for (int i = 0; i < built.Length; i++) built[i] = new AnimatorState(states[i].Name, states[i].Clip.Clone(), i);

        var first = built[0];
        var start = defaultState == null ? first : Find(built, defaultState, "default state");
        var fromState = new List<AnimatorTransition>[built.Length];
        var fromAny = new List<AnimatorTransition>();
        foreach (var t in transitions)
        {
            var from = t.From == null ? null : Find(built, t.From, "transition source");
            var to = Find(built, t.To, "transition target");
            var made = new AnimatorTransition(from, to, t.BlendSeconds, t.Conditions, ParameterIndices(t));
            if (from == null) fromAny.Add(made);
            else (fromState[from.Index] ??= []).Add(made);
        }
        for (int i = 0; i < built.Length; i++)
            if (fromState[i] != null) built[i].transitions = [.. fromState[i]];
        return new AnimatorController(name, built, start, [.. parameters], [.. fromAny]);
    }

    AnimatorState Find(AnimatorState[] built, string state, string role)
    {
        foreach (var s in built)
            if (s.Name == state) return s;
        var names = new string[built.Length];
        for (int i = 0; i < names.Length; i++) names[i] = built[i].Name;
        throw new InvalidOperationException(
            $"Controller '{name}' has no state '{state}' for its {role}; states: {string.Join(", ", names)}.");
    }

    int[] ParameterIndices(in PendingTransition t)
    {
        string label = $"{t.From ?? "any state"} -> {t.To}";
        if (t.Conditions.Length == 0)
            throw new InvalidOperationException($"Controller '{name}': the transition {label} has no condition; give it at least one.");
        var indices = new int[t.Conditions.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            string parameter = t.Conditions[i].Parameter;
            indices[i] = parameters.FindIndex(p => p.Name == parameter);
            if (indices[i] < 0)
                throw new InvalidOperationException(
                    $"Controller '{name}': the transition {label} tests '{parameter}', which is not declared; add it with Bool(\"{parameter}\").");
        }
        return indices;
    }
}
