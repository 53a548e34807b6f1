namespace Mizrak.Engine.Animation;

/// <summary>
/// A move from one state of an <see cref="AnimatorController"/> (or from any state) to another, taken when all its
/// conditions hold, with a cross-fade of <see cref="BlendSeconds"/> during which both states play.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorCondition[] conditions;
    // Parameter indices and wanted values of the conditions, so that checking them every frame needs no look-up.
    readonly int[] parameterIndices;
    readonly bool[] values;

    internal AnimatorTransition(AnimatorState? from, AnimatorState to, float blendSeconds,
        AnimatorCondition[] conditions, int[] parameterIndices)
    {
        From = from;
        To = to;
        BlendSeconds = blendSeconds;
        this.conditions = conditions;
        this.parameterIndices = parameterIndices;
        values = new bool[conditions.Length];
        for (int i = 0; i < conditions.Length; i++) values[i] = conditions[i].Value;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    /// <summary>The state it goes to.</summary>
    public AnimatorState To { get; }

    /// <summary>Length of the cross-fade in seconds of animator time (scaled by <see cref="Animator.Speed"/>); 0 switches at once.</summary>
    public float BlendSeconds { get; }

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>True when every condition holds for the parameter values <paramref name="parameters"/>.</summary>
    internal bool Holds(bool[] parameters)
    {
        for (int i = 0; i < parameterIndices.Length; i++)
            if (parameters[parameterIndices[i]] != values[i]) return false;
        return true;
    }

    /// <inheritdoc/>
    public override string ToString() =>
        $"{From?.Name ?? "any state"} -> {To.Name} when {string.Join(" and ", conditions)} ({BlendSeconds} s)";
}
