namespace Mizrak.Engine.Animation;

/// <summary>
/// A state of an <see cref="AnimatorController"/>: a name, the clip it plays (looped or clamped by the clip's own
/// <see cref="AnimationClip.WrapMode"/>) and the transitions that leave it. Part of the controller's shared data.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorTransition[] transitions = [];

    internal AnimatorState(string name, AnimationClip clip, int index)
    {
        Name = name;
        Clip = clip;
        Index = index;
        Length = clip.Length;
    }

    /// <summary>The state's name, unique in its controller.</summary>
    public string Name { get; }

    /// <summary>The clip the state plays: the controller's own copy, made when it was built. Treat it as read-only,
    /// since every animator of the controller plays it.</summary>
    public AnimationClip Clip { get; }

    /// <summary>The transitions that leave this state, in the order they are checked.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Position in <see cref="AnimatorController.States"/>.</summary>
    internal int Index { get; }

    /// <summary>Length of the clip in seconds, fixed when the controller was built.</summary>
    internal float Length { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
