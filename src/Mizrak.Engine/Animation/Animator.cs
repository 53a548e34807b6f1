using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones (transforms) below its object: one state at a time, moving
/// to another when a transition's bool conditions hold, cross-fading between the two for the transition's blend time.
/// Evaluated every frame in the runtime's animation phase (after coroutines, before LateUpdate).
/// </summary>
/// <remarks>
/// <para>Each frame, when no transition is under way, the transitions from any state are checked, then the playing
/// state's own, in the order they were added; the first whose conditions all hold begins, its target state playing
/// from its start. A transition runs to its end once begun; conditions are checked again after it. The first frame
/// after the animator wakes samples its default state at time 0.</para>
/// <para>Curves are resolved against the hierarchy once, on the first evaluation (see <see cref="Rebind"/>); the
/// bones' local pose at that moment is their rest pose, which a cross-fade blends against for a channel only one of
/// the two states drives. A curve whose object or property is missing is logged then and skipped.</para>
/// <para>A disabled animator, or one on an inactive object, neither advances nor writes: the bones stay as they are
/// (so a ragdoll can take them over) and playback goes on from the same point when it runs again. An instantiated
/// copy shares the controller, keeps the original's parameter values and starts in the default state; its curves are
/// the original's, with the original's rest pose, moved onto its own bones (resolved on its own bones when the
/// original never played).</para>
/// </remarks>
public sealed partial class Animator : Component
{
    AnimatorController? controller;
    bool[] parameters = [];
    float speed = 1f;

    /// <summary>
    /// The controller played. Setting another one sets every parameter to its default, starts again in its default
    /// state and resolves its curves anew.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller) return;
            controller = value;
            parameters = value?.DefaultValues() ?? [];
            bindings = null;
            ResetPlayback();
        }
    }

    /// <summary>Whether the animator moves the bones. A disabled animator leaves them where they are. On by default.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Playback speed: multiplies the frame time for the states' clips and for cross-fades. 1 by default, 0 pauses.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative, infinite or NaN.</exception>
    public float Speed
    {
        get => speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The animator on '{Name}' takes a speed of zero or more.");
            speed = value;
        }
    }

    /// <summary>The state playing (during a transition, the one being left); null without a controller.</summary>
    public string? CurrentStateName => controller?.States[current].Name;

    /// <summary>The state a transition under way goes to; null when none is.</summary>
    public string? NextStateName => controller != null && next >= 0 ? controller.States[next].Name : null;

    /// <summary>True while a cross-fade between two states is under way.</summary>
    public bool IsInTransition => next >= 0;

    /// <summary>The value of the bool parameter <paramref name="name"/>.</summary>
    /// <exception cref="ArgumentException">The controller has no such parameter; the message lists the known ones.</exception>
    /// <exception cref="InvalidOperationException">The animator has no controller.</exception>
    public bool GetBool(string name) => parameters[ParameterIndex(name)];

    /// <summary>Sets the bool parameter <paramref name="name"/>; transitions see it in this frame's animation phase
    /// (or the next one, when set after it).</summary>
    /// <exception cref="ArgumentException">The controller has no such parameter; the message lists the known ones.</exception>
    /// <exception cref="InvalidOperationException">The animator has no controller.</exception>
    public void SetBool(string name, bool value) => parameters[ParameterIndex(name)] = value;

    /// <summary>
    /// Resolves the controller's curves against the hierarchy again on the next evaluation, taking the bones' pose at
    /// that moment as their rest pose; for when bones below the animator have been replaced. Playback goes on.
    /// </summary>
    public void Rebind() => bindings = null;

    int ParameterIndex(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var c = controller ?? throw new InvalidOperationException(
            $"The animator on '{Name}' has no controller: set Animator.Controller before using the parameter '{name}'.");
        if (!c.TryGetParameterIndex(name, out int index))
            throw new ArgumentException(
                $"Controller '{c.Name}' of the animator on '{Name}' has no parameter '{name}' ({c.KnownParameters()}).", nameof(name));
        return index;
    }

    /// <summary>Writes a content error to the runtime's log as a warning.</summary>
    internal void Report(string message) => Loop.Runtime.Warn(GameObject, message);
}
