using System.Collections.ObjectModel;

namespace Mizrak.Engine.Animation;

/// <summary>
/// A named set of curves, each bound to a property of a component on an object below the animated one,
/// with a <see cref="Animation.WrapMode"/> for what happens past its end.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> _bindings = [];
    private readonly ReadOnlyCollection<CurveBinding> _bindingsView;

    /// <summary>Creates an empty clip.</summary>
    /// <param name="name">Name of the clip.</param>
    public AnimationClip(string name = "")
    {
        Name = name;
        _bindingsView = _bindings.AsReadOnly();
    }

    /// <summary>Name of the clip.</summary>
    public string Name { get; set; }

    /// <summary>What playback does past the end; <see cref="WrapMode.Once"/> by default.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    /// <summary>The clip's curve bindings, in the order first set. A live read-only view.</summary>
    public IReadOnlyList<CurveBinding> Bindings => _bindingsView;

    /// <summary>
    /// Duration in seconds: the latest key time over all curves, or 0 when there are none (or all keys
    /// lie before 0, since playback starts at 0). Computed on each read, so it follows keys added to a
    /// curve after it was set.
    /// </summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 0; i < _bindings.Count; i++)
            {
                AnimationCurve curve = _bindings[i].Curve;
                if (curve.Length > 0)
                    length = MathF.Max(length, curve[curve.Length - 1].Time);
            }

            return length;
        }
    }

    /// <summary>
    /// Binds <paramref name="curve"/> to a property, replacing the curve of an existing binding with the same
    /// path, component type and property name (keeping its place). A null curve removes that binding.
    /// </summary>
    /// <param name="relativePath">Target object path relative to the animated object; empty for itself.</param>
    /// <param name="componentType">Type of the component holding the property.</param>
    /// <param name="propertyName">Property name, such as <see cref="AnimatedProperty.LocalPositionX"/>.</param>
    /// <param name="curve">The curve, or null to remove the binding.</param>
    /// <exception cref="ArgumentNullException"><paramref name="relativePath"/> or <paramref name="componentType"/> is null.</exception>
    /// <exception cref="ArgumentException"><paramref name="propertyName"/> is null or empty.</exception>
    public void SetCurve(string relativePath, Type componentType, string propertyName, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        ArgumentNullException.ThrowIfNull(componentType);
        ArgumentException.ThrowIfNullOrEmpty(propertyName);

        int index = IndexOf(relativePath, componentType, propertyName);
        if (curve is null)
        {
            if (index >= 0)
                _bindings.RemoveAt(index);
            return;
        }

        var binding = new CurveBinding(relativePath, componentType, propertyName, curve);
        if (index >= 0)
            _bindings[index] = binding;
        else
            _bindings.Add(binding);
    }

    /// <summary>Removes all bindings.</summary>
    public void ClearCurves() => _bindings.Clear();

    /// <summary>
    /// A deep copy: same name, wrap mode and bindings in the same order, each with its own copy of the curve,
    /// so that rebuilding or editing one clip never changes the other.
    /// </summary>
    public AnimationClip Clone()
    {
        var copy = new AnimationClip(Name) { WrapMode = WrapMode };
        copy._bindings.Capacity = _bindings.Count;
        for (int i = 0; i < _bindings.Count; i++)
        {
            CurveBinding binding = _bindings[i];
            copy._bindings.Add(binding with { Curve = new AnimationCurve(binding.Curve) });
        }

        return copy;
    }

    /// <summary>
    /// Maps playback time to the time to sample the curves at: clamped to [0, Length] for
    /// <see cref="WrapMode.Once"/> and <see cref="WrapMode.ClampForever"/>, modulo Length for
    /// <see cref="WrapMode.Loop"/>, bouncing between 0 and Length for <see cref="WrapMode.PingPong"/>.
    /// Negative times wrap the same way (clamped to 0 for the clamping modes). A clip of zero length
    /// always samples at 0. A NaN time, or an infinite one under Loop or PingPong, has no sample time and
    /// yields NaN rather than a made-up one. Stopping a <see cref="WrapMode.Once"/> clip is the player's decision.
    /// </summary>
    /// <param name="time">Playback time in seconds.</param>
    public float WrapTime(float time)
    {
        float length = Length;
        if (length <= 0f)
            return 0f;

        switch (WrapMode)
        {
            case WrapMode.Loop:
                return Repeat(time, length);
            case WrapMode.PingPong:
                float phase = Repeat(time, 2f * length);
                return phase <= length ? phase : (2f * length) - phase;
            default:
                return Math.Clamp(time, 0f, length);
        }
    }

    private int IndexOf(string path, Type componentType, string propertyName)
    {
        for (int i = 0; i < _bindings.Count; i++)
        {
            if (_bindings[i].Targets(path, componentType, propertyName))
                return i;
        }

        return -1;
    }

    /// <summary>time modulo period, in [0, period) even for negative time; NaN for a non-finite time.</summary>
    private static float Repeat(float time, float period)
    {
        float r = time % period;
        if (r < 0f)
            r += period;
        // Adding period to a tiny negative remainder can round up to period itself.
        return r >= period ? 0f : r;
    }
}
