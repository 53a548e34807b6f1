using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Animation;

/// <summary>
/// The curves of one clip resolved against one player's hierarchy: each curve with the component it drives and the
/// setter that writes it. Built once per clip and rebuild of its curves; sampling through it allocates nothing.
/// </summary>
internal sealed class ClipBindings
{
    struct BoundCurve
    {
        public AnimationCurve Curve;
        public Component Target;
        public Action<Component, float>? Setter;
        public EulerTarget? Euler;
        public int Axis;
    }

    // The clip's bindings as they were when resolved, to notice a rebuild of the clip.
    readonly CurveBinding[] snapshot;
    readonly BoundCurve[] curves;
    readonly EulerTarget[] eulers;

    ClipBindings(CurveBinding[] snapshot, BoundCurve[] curves, EulerTarget[] eulers)
    {
        this.snapshot = snapshot;
        this.curves = curves;
        this.eulers = eulers;
    }

    /// <summary>
    /// Resolves every curve of <paramref name="clip"/> below <paramref name="player"/>'s object. A curve whose object,
    /// component or property cannot be found is reported once through the player and left out.
    /// </summary>
    public static ClipBindings Resolve(ClipPlayer player, AnimationClip clip) => Resolve(player, clip, quiet: false)!;

    /// <summary>
    /// Resolves every curve of <paramref name="clip"/> below <paramref name="player"/>'s object ahead of its play, or
    /// returns null, reporting nothing, when a curve cannot be bound yet: its target may still be made before the play,
    /// which then resolves and reports as usual.
    /// </summary>
    public static ClipBindings? ResolveAhead(ClipPlayer player, AnimationClip clip) => Resolve(player, clip, quiet: true);

    static ClipBindings? Resolve(ClipPlayer player, AnimationClip clip, bool quiet)
    {
        var bindings = clip.Bindings;
        var snapshot = new CurveBinding[bindings.Count];
        var curves = new List<BoundCurve>(bindings.Count);
        var eulers = new List<EulerTarget>();
        for (int i = 0; i < bindings.Count; i++)
        {
            CurveBinding binding = snapshot[i] = bindings[i];
            string? problem = TryBind(player, binding, eulers, out BoundCurve bound);
            if (problem == null)
                curves.Add(bound);
            else if (quiet)
                return null;
            else
                player.Report($"Clip '{clip.Name}' on '{player.Name}': {problem}; the curve of " +
                    $"{binding.ComponentType.Name}.{binding.PropertyName} is skipped.");
        }

        return new ClipBindings(snapshot, [.. curves], [.. eulers]);
    }

    static string? TryBind(ClipPlayer player, in CurveBinding binding, List<EulerTarget> eulers, out BoundCurve bound)
    {
        bound = default;
        Transform? target = binding.Path.Length == 0 ? player.Transform : player.Transform.Find(binding.Path);
        if (target == null)
            return $"there is no object at path '{binding.Path}'";

        Component? component = FindComponent(target.GameObject, binding.ComponentType);
        if (component == null)
            return $"'{target.Name}' has no {binding.ComponentType.Name}";

        bound.Curve = binding.Curve;
        bound.Target = component;
        int axis = component is Transform ? EulerAxis(binding.PropertyName) : -1;
        if (axis >= 0)
        {
            bound.Euler = EulerTargetFor((Transform)component, eulers);
            bound.Axis = axis;
            return null;
        }

        if (!AnimatedProperties.TryGetSetter(binding.ComponentType, binding.PropertyName, out var setter))
            return $"{binding.ComponentType.Name} has no animatable property '{binding.PropertyName}'";
        bound.Setter = setter;
        return null;
    }

    static Component? FindComponent(GameObject obj, Type type)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i]) && !components[i].IsDestroyed)
                return components[i];
        }

        return null;
    }

    static int EulerAxis(string property) => property switch
    {
        AnimatedProperty.LocalEulerAnglesX => 0,
        AnimatedProperty.LocalEulerAnglesY => 1,
        AnimatedProperty.LocalEulerAnglesZ => 2,
        _ => -1,
    };

    static EulerTarget EulerTargetFor(Transform transform, List<EulerTarget> eulers)
    {
        foreach (var e in eulers)
        {
            if (e.Transform == transform)
                return e;
        }

        var created = new EulerTarget(transform);
        eulers.Add(created);
        return created;
    }

    /// <summary>True while <paramref name="clip"/> still has exactly the bindings and curves this was resolved from.</summary>
    public bool Matches(AnimationClip clip)
    {
        var bindings = clip.Bindings;
        if (bindings.Count != snapshot.Length)
            return false;
        for (int i = 0; i < snapshot.Length; i++)
        {
            if (bindings[i] != snapshot[i])
                return false;
        }

        return true;
    }

    /// <summary>True while no resolved target has been destroyed.</summary>
    public bool TargetsAlive()
    {
        for (int i = 0; i < curves.Length; i++)
        {
            if (!curves[i].Target.IsAlive)
                return false;
        }

        return true;
    }

    /// <summary>Writes every curve's value at <paramref name="time"/> (already wrapped) into its target.</summary>
    public void Apply(float time)
    {
        for (int i = 0; i < eulers.Length; i++)
            eulers[i].Begin();

        for (int i = 0; i < curves.Length; i++)
        {
            ref BoundCurve c = ref curves[i];
            if (c.Target.IsDestroyed)
                continue;
            float value = c.Curve.Evaluate(time);
            if (c.Euler != null)
                c.Euler.Set(c.Axis, value);
            else
                c.Setter!(c.Target, value);
        }

        for (int i = 0; i < eulers.Length; i++)
        {
            if (!eulers[i].Transform.IsDestroyed)
                eulers[i].Flush();
        }
    }
}
